namespace Lexitap.Engine.Ads;

/// <summary>How the house adverts behave: how long a load takes, in frame time.</summary>
public sealed class HouseAdsOptions
{
    /// <summary>Shortest load, in seconds.</summary>
    public float MinLoadSeconds { get; init; } = 1f;

    /// <summary>Longest load, in seconds; each load takes a time between the two, to the millisecond.</summary>
    public float MaxLoadSeconds { get; init; } = 2f;
}
