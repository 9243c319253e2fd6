using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Ads;

/// <summary>One advert made by <see cref="HouseAds"/>: its kind, unit identifier and state, and its load.</summary>
public abstract class HouseAdvert
{
    private float loadLeft;
    private bool loadFails;

    private protected HouseAdvert(HouseAds sdk, AdKind kind, string unitId)
    {
        Sdk = sdk;
        Kind = kind;
        UnitId = unitId;
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public HouseAdState State { get; internal set; }

    /// <summary>How many loads have been asked of this advert.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Loaded and not on screen.</summary>
    public bool IsLoaded => State == HouseAdState.Loaded;

    private protected HouseAds Sdk { get; }

    /// <summary>Starts a load (again, if one is under way or has ended); an advert that has been shown, closed or
    /// destroyed loads no more.</summary>
    public void LoadAd(AdRequest request)
    {
        if (State is HouseAdState.Showing or HouseAdState.Closed or HouseAdState.Destroyed)
        {
            return;
        }
        LoadRequests++;
        State = HouseAdState.Loading;
        loadFails = Sdk.FailingKinds.Contains(Kind);
        loadLeft = Sdk.NextLoadDelay();
    }

    internal void Tick(float deltaTime)
    {
        if (State != HouseAdState.Loading)
        {
            return;
        }
        loadLeft -= deltaTime;
        if (loadLeft > TimerDrift.Seconds)
        {
            return;
        }
        if (loadFails)
        {
            State = HouseAdState.Failed;
            return;
        }
        State = HouseAdState.Loaded;
        OnLoaded();
    }

    private protected virtual void OnLoaded()
    {
    }
}
