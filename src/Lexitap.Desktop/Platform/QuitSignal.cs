using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>Remembers that the game (or a signal, from another thread) asked to quit; the loop ends after the frame in which it did.</summary>
internal sealed class QuitSignal : IAppLifetime
{
    private volatile bool requested;

    public bool Requested => requested;

    public void Quit() => requested = true;
}
