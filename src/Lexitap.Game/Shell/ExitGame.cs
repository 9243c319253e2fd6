using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// Escape leaves the game once no panel is up (a panel that is up takes it first: <see cref="ModalPanel"/>); only
/// the frame the key goes down counts, holding it asks once.
/// </summary>
public sealed class ExitGame : Component
{
    protected override void Update()
    {
        if (Input.KeyDown(Key.Escape) && !ModalPanel.EscapeTakenBy(World))
        {
            World.Services.App.Quit();
        }
    }
}
