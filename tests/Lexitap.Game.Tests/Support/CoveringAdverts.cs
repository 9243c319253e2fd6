using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Engine.Geometry;

namespace Lexitap.Game.Tests.Support;

/// <summary>An advert layer that covers the game while <see cref="Up"/> is set.</summary>
internal sealed class CoveringAdverts : IAdvertLayer
{
    public bool Up { get; set; }

    public OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input) => new(input, Up);
}
