using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Platform;

/// <summary>
/// The notices as a layer above the game: their time moves with the frame, and a touch on a notice (or Escape
/// that closes one) is theirs. They are drawn above everything, so by default they see the input first.
/// </summary>
public sealed class NoticeLayer(NoticeBoard notices, ITextMeasurer text) : IOverlayLayer
{
    public OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input)
    {
        notices.Tick(deltaTime);
        return new OverlayStep(notices.TakeInput(canvas, text, input), Covered: false);
    }
}
