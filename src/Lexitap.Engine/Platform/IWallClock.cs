namespace Lexitap.Engine.Platform;

/// <summary>
/// The date and time of day on the player's machine, for what the game keeps by the calendar (the days played,
/// the dates of backups). Durations never come from here: they come from the frame clock.
/// </summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}

/// <summary>A wall clock that shows whatever it is set to: for tests and for hosts without a calendar.</summary>
public sealed class ManualWallClock : IWallClock
{
    public DateTimeOffset Now { get; set; } = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);
}
