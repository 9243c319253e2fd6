namespace Lexitap.Engine.Ads;

/// <summary>Where a house advert is in its life.</summary>
public enum HouseAdState
{
    /// <summary>Made, no load asked for yet.</summary>
    Created,

    Loading,

    /// <summary>Ready to be shown (a banner: ready, and visible unless hidden).</summary>
    Loaded,

    /// <summary>The last load failed; another load may still be asked for.</summary>
    Failed,

    /// <summary>On screen, covering the game.</summary>
    Showing,

    /// <summary>Closed by the player; it is used up.</summary>
    Closed,

    Destroyed,
}
