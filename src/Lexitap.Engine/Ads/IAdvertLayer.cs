using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ads;

/// <summary>
/// The part of an advert SDK that lives in the game's window. The world calls <see cref="Step"/> at the start
/// of every frame, after the clock has moved and before the game sees any input: the SDK takes the input that
/// belongs to its adverts, delivers the events it has queued, and sets <see cref="World.InputBlocked"/> while
/// an advert covers the game.
/// </summary>
public interface IAdvertLayer
{
    /// <summary>Returns the part of <paramref name="input"/> that is left for the game.</summary>
    FrameInput Step(World world, FrameInput input);
}
