namespace Lexitap.Sounds;

/// <summary>
/// The recipes of the game's sounds. Every one is made of a few decaying sines, so they stay soft, and is brought
/// to the same peak so none stands out.
/// </summary>
public static class SoundBook
{
    public const float PeakDbfs = -6f;

    // a small bell: the octave and twelfth fade sooner than the note, a faint inharmonic partial adds shine
    private static readonly Partial[] Bell = [new(1f, 1f), new(2f, 0.35f, 1.6f), new(3f, 0.12f, 2.2f), new(4.2f, 0.05f, 3f)];

    // a thumb on a muted drum: nearly a pure tone
    private static readonly Partial[] Thud = [new(1f, 1f), new(2f, 0.22f, 1.5f), new(3f, 0.06f, 2f)];

    // the clink of a small metal disc: partials far from whole multiples
    private static readonly Partial[] Coin = [new(1f, 1f), new(2.32f, 0.4f, 1.4f), new(4.25f, 0.15f, 2f)];

    private static readonly Partial[] Pluck = [new(1f, 1f), new(2.1f, 0.2f, 2f)];

    public static readonly IReadOnlyList<(string Name, Func<Track> Make)> All =
    [
        ("solved", Solved),
        ("wrong", Wrong),
        ("tap", Tap),
        ("hint", Hint),
        ("coins", Coins),
    ];

    /// <summary>A word solved: a rising major chime, G5 C6 E6, the last note ringing on.</summary>
    public static Track Solved() => new Track(0.55f)
        .Add(Note(783.99f, 0.30f, 0.12f, Bell), 0f)
        .Add(Note(1046.50f, 0.30f, 0.12f, Bell), 0.085f, 0.9f)
        .Add(Note(1318.51f, 0.38f, 0.16f, Bell), 0.17f, 0.85f)
        .Finish(PeakDbfs);

    /// <summary>A wrong word: two low, soft notes falling a fourth ("uh-oh"), each sagging a little in pitch.</summary>
    public static Track Wrong() => new Track(0.32f)
        .Add(new Voice(246.94f, 232f, 0.16f, 0.006f, 0.09f, Thud), 0f)
        .Add(new Voice(185f, 168f, 0.20f, 0.006f, 0.09f, Thud), 0.12f, 0.9f)
        .Finish(PeakDbfs);

    /// <summary>A tile tapped: a short wooden pluck that drops in pitch as it fades.</summary>
    public static Track Tap() => new Track(0.06f)
        .Add(new Voice(1100f, 800f, 0.06f, 0.0015f, 0.012f, Pluck), 0f)
        .Finish(PeakDbfs, fadeOutSeconds: 0.008f);

    /// <summary>A hint bought: a quick upward sparkle over a pentatonic run, E6 to E7.</summary>
    public static Track Hint()
    {
        float[] run = [1318.51f, 1567.98f, 1760f, 2093f, 2637.02f];
        var track = new Track(0.30f);
        for (int i = 0; i < run.Length; i++)
        {
            track.Add(Note(run[i], 0.16f, 0.05f, Pluck), i * 0.035f, 1f - i * 0.08f);
        }
        return track.Finish(PeakDbfs);
    }

    /// <summary>Gold from a video: four clinks, two pairs of B5 and E6, the second pair softer.</summary>
    public static Track Coins() => new Track(0.40f)
        .Add(Note(987.77f, 0.16f, 0.07f, Coin), 0f)
        .Add(Note(1318.51f, 0.22f, 0.08f, Coin), 0.07f)
        .Add(Note(987.77f, 0.14f, 0.06f, Coin), 0.17f, 0.55f)
        .Add(Note(1318.51f, 0.16f, 0.07f, Coin), 0.24f, 0.55f)
        .Finish(PeakDbfs);

    private static Voice Note(float frequency, float seconds, float decay, Partial[] partials) =>
        new(frequency, frequency, seconds, 0.004f, decay, partials);
}
