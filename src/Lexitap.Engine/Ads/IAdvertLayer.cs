using Lexitap.Engine.Input;
using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Ads;

/// <summary>
/// The part of an advert SDK that lives in the game's window. The world calls <see cref="Step"/> at the start
/// of every frame, after the clock has moved and before the game sees any input: the SDK takes the input that
/// belongs to its adverts, delivers the events it has queued, and says what it did.
/// </summary>
public interface IAdvertLayer
{
    /// <param name="deltaTime">The frame's time.</param>
    /// <param name="canvas">The canvas on the screen, to place the input's touches.</param>
    /// <param name="input">The frame's input, before the game sees any of it.</param>
    AdvertStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input);
}

/// <summary>What the advert layer did with a frame: the input it left for the game, and whether an advert covered the game at any point of the step (the game then gets no input at all).</summary>
public readonly record struct AdvertStep(FrameInput ForGame, bool Covered);
