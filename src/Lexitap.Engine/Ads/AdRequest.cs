namespace Lexitap.Engine.Ads;

/// <summary>
/// What a load asks of the SDK. The game always sends an empty one: no keywords, no test devices, no
/// targeting, no extras; the type keeps the load call in the shape that advertising SDKs have.
/// </summary>
public sealed class AdRequest
{
}
