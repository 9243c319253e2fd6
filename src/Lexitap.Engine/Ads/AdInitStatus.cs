namespace Lexitap.Engine.Ads;

/// <summary>Handed to the initialisation callback of <see cref="IAdSdk.Initialize"/>.</summary>
/// <param name="Ready">The SDK is ready to serve adverts.</param>
public readonly record struct AdInitStatus(bool Ready);
