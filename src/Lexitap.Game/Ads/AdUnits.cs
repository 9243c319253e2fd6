namespace Lexitap.Game.Ads;

/// <summary>The three advert unit identifiers the start scene gives the ad service; an empty one switches its kind off.</summary>
public sealed record AdUnits(string Interstitial, string Rewarded, string Banner)
{
    /// <summary>The house adverts' units.</summary>
    public static readonly AdUnits House = new("lexitap/interstitial", "lexitap/rewarded", "lexitap/banner");

    /// <summary>A run without adverts: nothing is ever requested.</summary>
    public static readonly AdUnits None = new("", "", "");
}
