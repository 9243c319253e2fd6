using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Ads;

/// <summary>Names the creative after the kind it was asked for, and counts the asks.</summary>
internal sealed class KindCreatives : IAdCreativeSource
{
    public List<AdKind> Asked { get; } = new();

    public AdCreative Next(AdKind kind)
    {
        Asked.Add(kind);
        // The number counts asks of all kinds together, so the second ask ends in 2 even if its
        // kind is new.
        return new AdCreative(kind + " " + Asked.Count, "body", "clue/1f4a1", "Go");
    }
}

/// <summary>Counts its frames and the Escape presses that reach the game.</summary>
internal sealed class GameProbe : Component
{
    public int Frames;
    public int Escapes;

    protected override void Update()
    {
        // Counted per Update, so the number stands still while the component is not updated.
        Frames++;
        if (Input.KeyDown(Key.Escape))
        {
            Escapes++;
        }
    }
}

/// <summary>A headless game with house adverts: a canvas with one big button in its middle and one at the very bottom.</summary>
internal sealed class AdScreenFixture : IDisposable
{
    public AdScreenFixture(float loadSeconds = 1f, float frameTime = 1f / 60f, int screenWidth = 1080, int screenHeight = 1920)
    {
        Ads = new HouseAds(new SeededRandom(7), Creatives, new HouseAdsOptions { MinLoadSeconds = loadSeconds, MaxLoadSeconds = loadSeconds });
        Host = new HeadlessHost(options: new HeadlessOptions
        {
            Ads = Ads,
            FrameTime = frameTime,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.Tag = "Canvas";
            canvas.AddComponent<TapReceiver>();
            Play = AddButton(canvas, "Play", 0, 0, 900, 1400);
            Bottom = AddButton(canvas, "Bottom", 0, -900, 1080, 100);
            Probe = world.CreateObject("Probe").AddComponent<GameProbe>();
        });
    }

    public KindCreatives Creatives { get; } = new();

    public HouseAds Ads { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Set by the scene callback in the constructor, hence the null! until then.
    /// </summary>
    public GameProbe Probe { get; private set; } = null!;

    /// <summary>The game's button over most of the screen.</summary>
    public SceneObject Play { get; private set; } = null!;

    /// <summary>The game's button along the bottom edge, where the banner sits.</summary>
    public SceneObject Bottom { get; private set; } = null!;

    public List<string> Clicks { get; } = new();

    public World World => Host.World;

    /// <summary>An interstitial made, loaded and shown, with a record of its closed events.</summary>
    public (IInterstitialAd Ad, List<long> ClosedAt) ShownInterstitial()
    {
        var ad = Ads.CreateInterstitial("unit");
        var closedAt = new List<long>();
        ad.Closed += (_, _) => closedAt.Add(World.Time.Frame);
        ad.LoadAd(new AdRequest());
        // Just over the default load time of 1 second. A fixture made with a longer loadSeconds
        // fails at the assertion below.
        Host.RunFor(1.1f);
        Assert.True(ad.IsLoaded);
        ad.Show();
        return (ad, closedAt);
    }

    /// <summary>
    /// The button's area is in canvas units, so it is converted to screen coordinates and the tap
    /// follows the chosen screen size.
    /// </summary>
    public void TapCloseButton() => Host.TapAt(World.Canvas.ToScreen(HouseAds.CloseButtonArea.Centre));

    public void TapPlay() => Host.Tap(Play);

    public void Dispose() => Host.Dispose();

    private SceneObject AddButton(SceneObject canvas, string name, float x, float y, float width, float height)
    {
        var o = canvas.World.CreateObject(name, canvas);
        o.LocalPosition = new Vector3(x, y, 0);
        o.AddComponent<Image>().SetSize(width, height);
        o.AddComponent<Button>().Bind(() => Clicks.Add(name));
        return o;
    }
}
