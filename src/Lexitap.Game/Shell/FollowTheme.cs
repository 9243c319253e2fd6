using Lexitap.Engine.Scene;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Shell;

/// <summary>
/// Keeps what a screen shows in the world's theme: when the player chooses another theme, every colour on screen is
/// swapped into it at once (<see cref="ThemeSwap"/>), the panel that chose it and what lies under it alike. One on
/// each screen; a screen built later is built in the theme chosen.
/// </summary>
public sealed class FollowTheme : Component
{
    private Theme shown = Theme.Standard;

    protected override void OnEnable()
    {
        shown = World.Theme;
        World.Looks.Changed += Follow;
    }

    protected override void OnDisable() => World.Looks.Changed -= Follow;

    private void Follow()
    {
        var now = World.Theme;
        if (now == shown)
        {
            return;
        }
        ThemeSwap.Recolour(World, shown, now);
        shown = now;
    }
}
