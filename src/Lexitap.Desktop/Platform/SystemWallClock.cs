using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>The machine's own date and time of day, in its time zone.</summary>
internal sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
