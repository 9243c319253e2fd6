using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// The back key (Escape unless the player chose another) leaves the game once no panel is up (a panel that is up
/// takes it, and Escape, first: <see cref="ModalPanel"/>); only the frame the key goes down counts, holding it asks once.
/// </summary>
public sealed class ExitGame : Component
{
    protected override void Update()
    {
        if (BackKey.Pressed(World, Input))
        {
            World.Services.App.Quit();
        }
    }
}
