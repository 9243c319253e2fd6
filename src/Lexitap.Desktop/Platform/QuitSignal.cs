using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>Remembers that the game asked to quit; the loop ends after the frame in which it did.</summary>
internal sealed class QuitSignal : IAppLifetime
{
    public bool Requested { get; private set; }

    public void Quit() => Requested = true;
}
