using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game;

/// <summary>
/// The game as a host starts it: the settings' problem told to the player, the house adverts with the game's own
/// promotion (unless adverts are off), the scenes of the word packs, the start scene loaded and the timed
/// quit set. A host supplies only the platform: the store, chance, sound, the browser, quitting and the notices.
/// </summary>
public sealed class LexitapGame
{
    private LexitapGame(World world, HouseAds? adverts)
    {
        World = world;
        Adverts = adverts;
    }

    /// <summary>The running game; the host steps it once a frame and draws what its tree holds.</summary>
    public World World { get; }

    /// <summary>The house adverts the host draws above the game, or null when adverts are off.</summary>
    public HouseAds? Adverts { get; }

    /// <param name="catalog">The word packs of the content folder, as read.</param>
    /// <param name="settings">lexitap.json as read, with what went wrong reading it.</param>
    /// <param name="platform">The host's services.</param>
    /// <param name="noAds">Adverts are off whatever the settings say (<c>--no-ads</c>).</param>
    /// <param name="quitAfterSeconds">Game time after which the game quits by itself, or null.</param>
    /// <param name="theme">The colours the game is drawn in from its first screen on (<c>--theme</c>); null for the ones the settings name.</param>
    /// <param name="textSize">How large every text is drawn from the first screen on, in percent of its size (<c>--text-size</c>); null for the standard size.</param>
    public static LexitapGame Create(LevelCatalog catalog, SettingsResult settings, GamePlatform platform, bool noAds = false, float? quitAfterSeconds = null, Theme? theme = null,
        int? textSize = null)
    {
        if (settings.Problem != null)
        {
            platform.Notices.Post(settings.Problem);
        }
        var adverts = noAds || settings.Settings.NoAds ? null : new HouseAds(platform.Random, new SelfPromotion(platform.Store));
        var services = new PlatformServices
        {
            Store = platform.Store,
            Random = platform.Random,
            Ads = adverts,
            Adverts = adverts,
            Urls = platform.Urls,
            App = platform.App,
            Audio = platform.Audio,
            Notices = platform.Notices,
            Text = platform.Text ?? FixedWidthText.Instance,
            Clock = platform.Clock ?? new ManualWallClock(),
            Copies = platform.Copies ?? new NoProgressCopies(),
            Speech = platform.Speech ?? new NoSpeech(),
        };
        var world = new World(services, GameScenes.Create(catalog, settings.Settings, text => platform.Notices.Post(text)), TapDispatcher.For);
        world.Looks.Theme = theme ?? settings.Settings.ChosenTheme;
        if (textSize is int percent)
        {
            world.Looks.Scale = new Scale(percent / 100f, 1f);
        }
        // the notices are drawn by the host, above every scene, at the player's text size too
        platform.Notices.TextFactor = world.Scale.Text;
        world.Looks.Changed += () => platform.Notices.TextFactor = world.Scale.Text;
        world.LoadSceneNow(SceneNumbers.Start);
        if (quitAfterSeconds is float seconds)
        {
            QuitTimer.Start(world, seconds);
        }
        return new LexitapGame(world, adverts);
    }
}

/// <summary>
/// What a host gives the game: its saved state, chance, the browser, quitting, sound, the notice board, how wide
/// its text is (a fixed width when null), the calendar, the copies of the progress (none when null) and the voice of
/// spoken play (none when null).
/// </summary>
public sealed record GamePlatform(
    ISavedState Store, IRandomSource Random, IUrlOpener Urls, IAppLifetime App, IAudioOutput Audio, NoticeBoard Notices, ITextMeasurer? Text = null,
    IWallClock? Clock = null, IProgressCopies? Copies = null, ISpeech? Speech = null);
