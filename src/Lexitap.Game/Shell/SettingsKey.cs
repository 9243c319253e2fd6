using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>F2, a key no puzzle types: opens the settings panel on any screen, and closes it again.</summary>
public sealed class SettingsKey : Component
{
    public SettingsBoard? Board;

    private SceneObject? uiRoot;

    protected override void Start() => uiRoot = SceneLinks.FindUiRoot(World);

    protected override void Update()
    {
        // while a wrong word is shaken off the screen takes no taps, and the panel would take none either
        if (World.KeyBindings.Pressed(Input, GameAction.Settings) && Board != null && (Board.IsOpen || SceneLinks.TapsAllowed(uiRoot)))
        {
            Board.Toggle();
        }
    }
}
