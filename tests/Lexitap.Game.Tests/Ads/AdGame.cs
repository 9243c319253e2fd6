using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Tests.Ads;

/// <summary>
/// A headless game with house adverts that load in a fixed time; fixture scenes hold a canvas with a game
/// button in the middle, which records its clicks and then runs <see cref="OnPlay"/>.
/// </summary>
internal sealed class AdGame : IDisposable
{
    public AdGame(float loadSeconds = 1f, bool withAds = true)
    {
        Ads = withAds
            ? new HouseAds(new SeededRandom(5), new SelfPromotion(Store), new HouseAdsOptions { MinLoadSeconds = loadSeconds, MaxLoadSeconds = loadSeconds })
            : null;
        Host = new HeadlessHost(options: new HeadlessOptions { Store = Store, Ads = Ads });
    }

    public MemorySavedState Store { get; } = new();

    /// <summary>The SDK; null in a run without adverts.</summary>
    public HouseAds? Ads { get; }

    public HouseAds HouseAds => Ads ?? throw new InvalidOperationException("This game has no adverts.");

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The ad service's class-wide operations, as this game's world holds them.</summary>
    public ShowAdMobADS.Service Service => ShowAdMobADS.In(World);

    public List<string> Clicks { get; } = new();

    /// <summary>What a click on the game button does besides being recorded: a caller's way to act inside a frame.</summary>
    public Action? OnPlay { get; set; }

    public IEnumerable<HouseAdvert> AdvertsOf(AdKind kind) => HouseAds.Adverts.Where(a => a.Kind == kind);

    /// <summary>Loads a fixture scene holding a service with these settings (and whatever else <paramref name="more"/> adds), and runs its first frame.</summary>
    public ShowAdMobADS StartService(string interstitial = "i", string rewarded = "r", string banner = "b", bool startShowBaner = false, Action<SceneObject>? more = null, int sceneIndex = 0)
    {
        ShowAdMobADS service = null!;
        Host.Load(world =>
        {
            var canvas = Scene(world);
            var o = world.CreateObject("Ads");
            service = o.AddComponent<ShowAdMobADS>();
            service.InterstitialID = interstitial;
            service.RewardedID = rewarded;
            service.BanerID = banner;
            service.StartShowBaner = startShowBaner;
            more?.Invoke(canvas);
        }, sceneIndex);
        Host.Step();
        return service;
    }

    /// <summary>Loads a fixture scene without a service (one may survive from before); by default as the Russian level 4, past the first level.</summary>
    public SceneObject LoadScreen(Action<SceneObject>? more = null, int sceneIndex = SceneNumbers.RussianMenu + 4)
    {
        SceneObject canvas = null!;
        Host.Load(world =>
        {
            canvas = Scene(world);
            more?.Invoke(canvas);
        }, sceneIndex);
        return canvas;
    }

    /// <summary>The game button of the scene loaded last.</summary>
    public Button Play { get; private set; } = null!;

    public void TapPlay() => Host.Tap(Play.Owner);

    public void TapCloseButton() => Host.TapAt(World.Canvas.ToScreen(HouseAds.CloseButtonArea.Centre));

    public void Dispose()
    {
        Host.Dispose();
    }

    private SceneObject Scene(World world)
    {
        var canvas = UiKit.Canvas(world);
        Play = UiKit.Button(canvas, "Play", "Play", 0, 0, 600, 300, Theme.Standard.Ink, Color32.White).Bind(() =>
        {
            Clicks.Add("Play");
            OnPlay?.Invoke();
        });
        return canvas;
    }
}
