namespace Lexitap.Engine.Routines;

/// <summary>
/// The one allowance for float drift that every timer of the engine uses (routine waits, advert loads, an
/// advert's close button): frame times are summed in float, so a sum within a tenth of a millisecond of a wait
/// counts as reached, and ten frames of 0.01 s end a 0.1 s wait as a player would expect.
/// </summary>
public static class TimerDrift
{
    public const float Seconds = 1e-4f;

    /// <summary>Whether <paramref name="elapsed"/> seconds have reached a wait of <paramref name="wait"/> seconds.</summary>
    public static bool Reached(float elapsed, float wait) => elapsed + Seconds >= wait;
}
