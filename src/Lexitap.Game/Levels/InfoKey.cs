using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Levels;

/// <summary>The info key (F1, the desktop's help key, unless the player chose another): opens the info panel as its button does, and closes it again.</summary>
public sealed class InfoKey : Component
{
    /// <summary>The info button's own operation, which opens and closes the panel.</summary>
    public ButtonReturnInfo? Open;

    private SceneObject? uiRoot;

    protected override void Start() => uiRoot = SceneLinks.FindUiRoot(World);

    protected override void Update()
    {
        if (!World.KeyBindings.Pressed(Input, GameAction.Info) || Open == null || !SceneLinks.TapsAllowed(uiRoot))
        {
            return;
        }
        // never beneath another panel that is up (the settings): only with none up, or with the info panel on top
        if (ModalPanel.Top(World) is not { } top || top.Owner == Open.Info)
        {
            Open.Act();
        }
    }
}
