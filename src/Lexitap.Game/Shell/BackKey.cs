using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// The back key: Escape, or the key the player chose for going back. Escape, and the back key, close the panel on top
/// first (<see cref="ModalPanel.EscapeTakenBy"/>); with none up, the back key goes back, and Escape only while it is
/// the back key.
/// </summary>
public static class BackKey
{
    /// <summary>True when this frame's keys go back: the back key went down and no panel took it.</summary>
    public static bool Pressed(World world, FrameInput input)
    {
        bool back = world.KeyBindings.Pressed(input, GameAction.Back);
        if (!back && !input.KeyDown(Key.Escape))
        {
            return false;
        }
        return !ModalPanel.EscapeTakenBy(world) && back;
    }
}
