using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>Escape leaves the game: only the frame the key goes down counts, holding it asks once.</summary>
public sealed class ExitGame : Component
{
    protected override void Update()
    {
        if (Input.KeyDown(Key.Escape))
        {
            World.Services.App.Quit();
        }
    }
}
