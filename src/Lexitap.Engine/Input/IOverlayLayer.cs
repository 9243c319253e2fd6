using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Input;

/// <summary>
/// Something shown above the game that sees each frame's input before the game does: the notices, an advert,
/// and whatever a host adds (a settings panel, speech). The world steps its layers in order at the start of
/// every frame, after the clock has moved; each gets the input the layers before it left.
/// </summary>
public interface IOverlayLayer
{
    /// <param name="deltaTime">The frame's time.</param>
    /// <param name="canvas">The canvas on the screen, to place the input's touches.</param>
    /// <param name="input">The frame's input as the layers above this one left it.</param>
    OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input);
}

/// <summary>What a layer did with a frame: the input it left for the layers below and the game, and whether it covered the game at any point of the step (the game then gets no input at all).</summary>
public readonly record struct OverlayStep(FrameInput ForGame, bool Covered);
