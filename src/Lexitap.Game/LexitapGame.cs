using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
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
    private LexitapGame(World world, HouseAds? adverts, PackShelf packs)
    {
        World = world;
        Adverts = adverts;
        Packs = packs;
    }

    /// <summary>The players' packs: the host puts in a pack installed while the game runs, and takes out one removed.</summary>
    public PackShelf Packs { get; }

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
    /// <param name="looks">The text size, motion and spoken play the command line chose; each null for what the settings name.</param>
    public static LexitapGame Create(LevelCatalog catalog, SettingsResult settings, GamePlatform platform, bool noAds = false, float? quitAfterSeconds = null, Theme? theme = null,
        LooksChosen? looks = null)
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
        var packs = new PackShelf(catalog, platform.Packs);
        var world = new World(services, GameScenes.Create(catalog, settings.Settings, text => platform.Notices.Post(text), shelf: packs), TapDispatcher.For);
        world.Looks.Theme = theme ?? settings.Settings.ChosenTheme;
        world.KeyBindings.Use(SettingsKeys.Parse(settings.Settings.Keys));
        world.Looks.Scale = LookChoices.ScaleOf(looks?.TextSize ?? settings.Settings.ChosenTextSize);
        world.Looks.Motion = looks?.Motion ?? settings.Settings.ChosenMotion;
        world.Looks.SpokenPlay = looks?.SpokenPlay ?? settings.Settings.SpokenPlay ?? false;
        var seams = PanelSeams.Of(world);
        seams.Keeper = platform.Settings;
        seams.FullScreen = platform.FullScreen;
        seams.OpenKeys = w => KeysPanel.Open(w);
        // the notices are drawn by the host, above every scene, at the player's text size too
        platform.Notices.TextFactor = world.Scale.Text;
        world.Looks.Changed += () => platform.Notices.TextFactor = world.Scale.Text;
        world.LoadSceneNow(SceneNumbers.Start);
        if (quitAfterSeconds is float seconds)
        {
            QuitTimer.Start(world, seconds);
        }
        return new LexitapGame(world, adverts, packs);
    }
}

/// <summary>
/// What a host gives the game: its saved state, chance, the browser, quitting, sound, the notice board, how wide
/// its text is (a fixed width when null), the calendar, the copies of the progress (none when null), the voice of
/// spoken play (none when null), the folders of the players' packs (none when null: no Remove button then), and
/// where the settings panel keeps its choices and the window's full screen (neither when null).
/// </summary>
public sealed record GamePlatform(
    ISavedState Store, IRandomSource Random, IUrlOpener Urls, IAppLifetime App, IAudioOutput Audio, NoticeBoard Notices, ITextMeasurer? Text = null,
    IWallClock? Clock = null, IProgressCopies? Copies = null, ISpeech? Speech = null, IPackFolders? Packs = null, ISettingsKeeper? Settings = null,
    IFullScreen? FullScreen = null);

/// <summary>The looks the command line chose over lexitap.json's: the text size in percent, the motion and spoken play; null where it chose none.</summary>
public sealed record LooksChosen(int? TextSize = null, MotionChoice? Motion = null, bool? SpokenPlay = null);
