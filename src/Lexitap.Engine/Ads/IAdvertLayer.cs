using Lexitap.Engine.Input;

namespace Lexitap.Engine.Ads;

/// <summary>
/// The part of an advert SDK that lives in the game's window: a layer above the game (see
/// <see cref="IOverlayLayer"/>) that takes the input belonging to its adverts and delivers the events it has
/// queued, between frames.
/// </summary>
public interface IAdvertLayer : IOverlayLayer
{
}
