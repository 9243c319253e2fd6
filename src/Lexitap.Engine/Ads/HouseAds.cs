using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Ads;

/// <summary>
/// Adverts for the game itself, with no network: the SDK of the desktop and of the tests. A load completes
/// after a delay of frame time (<see cref="HouseAdsOptions"/>), or fails for the kinds in
/// <see cref="FailingKinds"/>. A shown interstitial or rewarded video covers the whole window and takes every
/// touch and key until the player closes it with its close button or Escape; the game runs on underneath
/// with no input. A visible banner takes the touches that begin on it. This class holds no drawing: the host
/// draws <see cref="Screen"/> and <see cref="Banner"/>, in canvas design units.
/// <para>
/// Frame order, inside <see cref="Step"/> at the start of each frame: loads move on by the frame time → the
/// advert on screen takes the input (or the banner its touches) → the queued events are delivered (banner
/// loaded, advert closed, initialisation complete) → the step answers whether an advert was up at any point of
/// it, and the world then gives the game no input.
/// </para>
/// </summary>
public sealed class HouseAds : IAdSdk, IAdvertLayer
{
    /// <summary>Seconds before an interstitial's close button works.</summary>
    public const float InterstitialCloseDelay = 2f;

    /// <summary>Length of the rewarded "video".</summary>
    public const float VideoSeconds = 5f;

    public const float BannerHeight = 170f;

    public const float CloseButtonSize = 120f;

    private const float CloseButtonMargin = 40f;

    /// <summary>The whole portrait canvas, which a full-window advert covers.</summary>
    public static readonly CanvasRect WindowArea = WindowAreaOf(CanvasShape.Portrait);

    /// <summary>The close button of a full-window advert on the portrait canvas, in the top right corner.</summary>
    public static readonly CanvasRect CloseButtonArea = CloseButtonAreaOf(CanvasShape.Portrait);

    /// <summary>The banner's strip on the portrait canvas: the full canvas width at the bottom.</summary>
    public static readonly CanvasRect BannerArea = BannerAreaOf(CanvasShape.Portrait);

    private CanvasShape shape;

    public static CanvasRect WindowAreaOf(CanvasShape shape)
    {
        var (width, height) = SizeOf(shape);
        return new CanvasRect(Vector2.Zero, width, height);
    }

    /// <summary>The close button of a full-window advert, in the top right corner of a canvas of that shape.</summary>
    public static CanvasRect CloseButtonAreaOf(CanvasShape shape)
    {
        var (width, height) = SizeOf(shape);
        return new CanvasRect(
            new Vector2(width / 2f - CloseButtonMargin - CloseButtonSize / 2f, height / 2f - CloseButtonMargin - CloseButtonSize / 2f),
            CloseButtonSize,
            CloseButtonSize);
    }

    /// <summary>The banner's strip: the full width of a canvas of that shape, at its bottom.</summary>
    public static CanvasRect BannerAreaOf(CanvasShape shape)
    {
        var (width, height) = SizeOf(shape);
        return new CanvasRect(new Vector2(0f, -height / 2f + BannerHeight / 2f), width, BannerHeight);
    }

    private static (float Width, float Height) SizeOf(CanvasShape shape) =>
        shape == CanvasShape.Landscape
            ? (CanvasGeometry.LandscapeWidth, CanvasGeometry.LandscapeHeight)
            : (CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight);

    private readonly IRandomSource random;
    private readonly IAdCreativeSource creatives;
    private readonly HouseAdsOptions options;
    private readonly List<HouseAdvert> adverts = new();
    private readonly List<Action> queued = new();
    private readonly HashSet<int> bannerFingers = new();
    private HouseFullScreenAdvert? onScreen;
    private AdCreative? onScreenCreative;
    private float onScreenFor;
    private int? closeFinger;

    // the view handed out last, handed out again while the banner shows the same creative: hosts ask every frame
    private HouseBannerView? bannerView;

    public HouseAds(IRandomSource random, IAdCreativeSource creatives, HouseAdsOptions? options = null)
    {
        this.random = random;
        this.creatives = creatives;
        this.options = options ?? new HouseAdsOptions();
    }

    /// <summary>Loads of these kinds fail from now on: the advert never becomes loaded, and nothing is raised.</summary>
    public ISet<AdKind> FailingKinds { get; } = new HashSet<AdKind>();

    /// <summary>The adverts still held: made and not yet closed or destroyed, in the order they were made.</summary>
    public IReadOnlyList<HouseAdvert> Adverts => adverts;

    /// <summary>The full-window advert that is up, or null.</summary>
    public HouseAdScreen? Screen
    {
        get
        {
            if (onScreen == null || onScreenCreative == null)
            {
                return null;
            }
            bool video = onScreen.Kind == AdKind.RewardedVideo;
            float length = video ? VideoSeconds : InterstitialCloseDelay;
            float progress = TimerDrift.Reached(onScreenFor, length) ? 1f : onScreenFor / length;
            float untilClose = video || TimerDrift.Reached(onScreenFor, InterstitialCloseDelay) ? 0f : InterstitialCloseDelay - onScreenFor;
            return new HouseAdScreen(onScreen.Kind, creatives.Current(onScreen.Kind, onScreenCreative), onScreenFor, progress, untilClose, WindowAreaOf(shape), CloseButtonAreaOf(shape));
        }
    }

    /// <summary>The banner on screen, or null; of several visible banners the newest is the one on top.</summary>
    public HouseBannerView? Banner
    {
        get
        {
            for (int i = adverts.Count - 1; i >= 0; i--)
            {
                if (adverts[i] is HouseBanner { Visible: true, Creative: { } creative })
                {
                    if (bannerView == null || !ReferenceEquals(bannerView.Creative, creative) || bannerView.Area != BannerAreaOf(shape))
                    {
                        bannerView = new HouseBannerView(creative, BannerAreaOf(shape));
                    }
                    return bannerView;
                }
            }
            return null;
        }
    }

    public void Initialize(Action<AdInitStatus> completed) => Queue(() => completed(new AdInitStatus(true)));

    public IInterstitialAd CreateInterstitial(string unitId) => Add(new HouseInterstitial(this, unitId));

    public IRewardedAd CreateRewardedAd(string unitId) => Add(new HouseRewardedAd(this, unitId));

    public IBannerAd CreateBottomBanner(string unitId) => Add(new HouseBanner(this, unitId));

    public OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input)
    {
        shape = canvas.Shape;
        foreach (var advert in adverts)
        {
            advert.Tick(deltaTime);
        }

        bool covered = onScreen != null;
        var forGame = input;
        if (covered)
        {
            onScreenFor += deltaTime;
            TakeInput(canvas, input);
        }
        else
        {
            forGame = WithoutBannerTouches(canvas, input);
        }

        Deliver();
        adverts.RemoveAll(a => a.State is HouseAdState.Closed or HouseAdState.Destroyed);

        // the frame in which the player closes an advert is still the advert's
        return new OverlayStep(forGame, covered || onScreen != null);
    }

    internal float NextLoadDelay()
    {
        int min = Math.Max(0, (int)MathF.Round(options.MinLoadSeconds * 1000f));
        int max = Math.Max(min, (int)MathF.Round(options.MaxLoadSeconds * 1000f));
        return random.Range(min, max + 1) / 1000f;
    }

    internal AdCreative NextCreative(AdKind kind) => creatives.Next(kind);

    internal AdCreative CurrentCreative(AdKind kind, AdCreative shown) => creatives.Current(kind, shown);

    internal void Queue(Action deliver) => queued.Add(deliver);

    internal void PutOnScreen(HouseFullScreenAdvert advert)
    {
        if (onScreen != null)
        {
            return;
        }
        onScreen = advert;
        onScreenCreative = creatives.Next(advert.Kind);
        onScreenFor = 0f;
        closeFinger = null;
        advert.State = HouseAdState.Showing;
    }

    internal void TakeOffScreen(HouseFullScreenAdvert advert)
    {
        if (onScreen == advert)
        {
            onScreen = null;
            onScreenCreative = null;
            closeFinger = null;
        }
    }

    private T Add<T>(T advert) where T : HouseAdvert
    {
        adverts.Add(advert);
        return advert;
    }

    private void TakeInput(CanvasGeometry canvas, FrameInput input)
    {
        if (input.KeyDown(Key.Escape))
        {
            CloseOnScreen();
            return;
        }
        bool active = Screen!.CloseActive;
        foreach (var touch in input.Touches)
        {
            bool onClose = CloseButtonArea.Contains(canvas.ToCanvas(touch.Position));
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (active && onClose)
                    {
                        closeFinger = touch.FingerId;
                    }
                    else if (closeFinger == touch.FingerId)
                    {
                        closeFinger = null;
                    }
                    break;
                case TouchPhase.Ended when closeFinger == touch.FingerId:
                    closeFinger = null;
                    if (onClose)
                    {
                        CloseOnScreen();
                        return;
                    }
                    break;
                case TouchPhase.Canceled when closeFinger == touch.FingerId:
                    closeFinger = null;
                    break;
            }
        }
    }

    private void CloseOnScreen()
    {
        var advert = onScreen!;
        TakeOffScreen(advert);
        advert.State = HouseAdState.Closed;
        Queue(advert.RaiseClosed);
    }

    private FrameInput WithoutBannerTouches(CanvasGeometry canvas, FrameInput input)
    {
        bool bannerUp = Banner != null;
        bool any = false;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                if (bannerUp && BannerAreaOf(shape).Contains(canvas.ToCanvas(touch.Position)))
                {
                    bannerFingers.Add(touch.FingerId);
                }
                else
                {
                    bannerFingers.Remove(touch.FingerId);
                }
            }
            any |= bannerFingers.Contains(touch.FingerId);
        }
        if (!any)
        {
            return input;
        }
        var forGame = InputWithout.Touches(input, t => bannerFingers.Contains(t.FingerId));
        foreach (var touch in input.Touches)
        {
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                bannerFingers.Remove(touch.FingerId);
            }
        }
        return forGame;
    }

    private void Deliver()
    {
        if (queued.Count == 0)
        {
            return;
        }
        var batch = queued.ToArray();
        queued.Clear();
        foreach (var deliver in batch)
        {
            deliver();
        }
    }
}
