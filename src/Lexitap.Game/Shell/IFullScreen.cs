namespace Lexitap.Game.Shell;

/// <summary>The window's full screen, as the host that owns the window switches it (F11 takes the same way).</summary>
public interface IFullScreen
{
    bool IsFullScreen { get; }

    void ToggleFullScreen();
}
