using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// What the settings panel reaches outside the game, kept by the world for as long as it lives: where its choices
/// are kept, the window's full screen, and what its Keys button opens. Each is null where the host has none (a
/// headless run keeps nothing and has no window).
/// </summary>
public sealed class PanelSeams
{
    public ISettingsKeeper? Keeper { get; set; }

    public IFullScreen? FullScreen { get; set; }

    /// <summary>Opens the keys panel over the settings panel; the button does nothing until this is set.</summary>
    public Action<World>? OpenKeys { get; set; }

    /// <summary>The seams of <paramref name="world"/>.</summary>
    public static PanelSeams Of(World world) => world.Local<PanelSeams>();
}
