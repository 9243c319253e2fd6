using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Support;

/// <summary>
/// Every screen and panel a player can bring up, in each language, reached through the player's own taps on
/// the shipped content: the start scene; the menu, and the menu with its info panel, its progress panel (with two
/// backups, and the question before a restore), its statistics, the words that needed help and My packs open; a level; a level
/// with the success panel; the last word of the language's last shipped level (the more-levels note and the
/// rating prompt); the last word of a level with a next one (the next-level offer and the rating prompt), then
/// with the level selector open; and the end of the game. <see cref="Open"/> hands back a host standing on the named screen, for checks of what it shows.
/// </summary>
public static class ScreenWalk
{
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    private static readonly string[] PerLanguage = ["menu", "info panel", "settings panel", "progress panel", "restore question", "statistics panel",
        "help panel", "packs panel", "level", "level settings panel", "success panel", "last shipped word", "next level offer", "level selector",
        "end of game"];

    /// <summary>The names of the screens: "start" and its settings panel, then "en/menu", "en/info panel" and so on for ru, en and tr.</summary>
    public static IEnumerable<string> Names =>
        new[] { "start", StartSettings }.Concat(Alphabet.All.SelectMany(language => PerLanguage.Select(screen => language.Code + "/" + screen)));

    public static TheoryData<string> All => new(Names);

    /// <summary>The settings panel opened from the first screen, before a language is chosen.</summary>
    public const string StartSettings = "start settings panel";

    /// <summary>The suffix of a screen's name that turns its canvas landscape (a 1920 × 1080 window) once it is open.</summary>
    public const string LandscapeSuffix = " @landscape";

    /// <summary>Every screen again, turned landscape once it is open.</summary>
    public static TheoryData<string> Landscape => new(LandscapeNames);

    /// <summary>The names that open every screen landscape.</summary>
    public static IEnumerable<string> LandscapeNames => Names.Select(screen => screen + LandscapeSuffix);

    /// <summary>A host on the named screen; the caller disposes of it.</summary>
    public static HeadlessHost Open(string name) => Open(name, out SceneWatch _);

    /// <summary>A host on the named screen, with the handles of the screens it built; the caller disposes of it.</summary>
    public static HeadlessHost Open(string name, out SceneWatch watch) => Open(name, out watch, out _);

    /// <summary>A host on the named screen, and the level screen it stands on (none off a level); the caller disposes of the host.</summary>
    public static HeadlessHost OpenLevel(string name, out LevelScreen? level) => Open(name, out _, out level);

    /// <summary>A host on the named screen, its world drawn with <paramref name="theme"/> from its first scene on; the caller disposes of it.</summary>
    public static HeadlessHost Open(string name, Theme theme) => Open(name, out _, out _, theme);

    /// <summary>A host on the named screen drawn with <paramref name="theme"/>, with the handles of the screens it built; the caller disposes of it.</summary>
    public static HeadlessHost Open(string name, Theme theme, out SceneWatch watch) => Open(name, out watch, out _, theme);

    /// <summary>A host on the named screen, its texts drawn at <paramref name="scale"/> from its first scene on; the caller disposes of it.</summary>
    public static HeadlessHost Open(string name, Scale scale) => Open(name, out _, out _, scale: scale);

    private static HeadlessHost Open(string name, out SceneWatch watch, out LevelScreen? level, Theme? theme = null, Scale? scale = null)
    {
        if (name.EndsWith(LandscapeSuffix, StringComparison.Ordinal))
        {
            var wide = Open(name[..^LandscapeSuffix.Length], out watch, out level, theme, scale);
            wide.World.Canvas.FollowsWindow = true;
            wide.World.Canvas.Resize(1920, 1080);
            wide.Step(2);
            return wide;
        }
        level = null;
        watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(Catalog.Value, watch: watch));
        host.World.Looks.Theme = theme ?? Theme.Standard;
        host.World.Looks.Scale = scale ?? Scale.Standard;
        try
        {
            if (name == "start")
            {
                host.Load(SceneNumbers.Start);
                host.Step(2);
                return host;
            }
            if (name == StartSettings)
            {
                host.Load(SceneNumbers.Start);
                host.Step(2);
                host.Tap(watch.Start!.Settings.Owner);
                Settle(host);
                return host;
            }
            var language = Alphabet.All.Single(a => name.StartsWith(a.Code + "/", StringComparison.Ordinal));
            host.Store.Write(FlagOf(language), 1);
            level = Walk(host, watch, language, name[(language.Code.Length + 1)..]);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static LevelScreen? Walk(HeadlessHost host, SceneWatch watch, Alphabet language, string screen)
    {
        var levels = Catalog.Value.Levels(language);
        switch (screen)
        {
            case "menu":
                host.Load(SceneNumbers.Menu(language.Language));
                host.Step(2);
                break;
            case "info panel":
                host.Load(SceneNumbers.Menu(language.Language));
                host.Step(2);
                host.Tap(watch.Menu!.Info.Owner);
                Settle(host);
                break;
            case "progress panel" or "restore question" or "statistics panel" or "help panel" or "packs panel":
                Panel(host, watch, language, screen);
                break;
            case "settings panel":
                host.Load(SceneNumbers.Menu(language.Language));
                host.Step(2);
                host.Tap(watch.Menu!.Settings.Owner);
                Settle(host);
                break;
            case "level":
                host.Load(SceneNumbers.Level(language.Language, 1));
                host.Step(2);
                break;
            case "level settings panel":
                host.Load(SceneNumbers.Level(language.Language, 1));
                host.Step(2);
                host.Tap(watch.Level!.Settings.Owner);
                Settle(host);
                break;
            case "success panel":
                host.Load(SceneNumbers.Level(language.Language, 1));
                host.Step(2);
                Solve(host, watch.Level!, levels[0].Level!, 1);
                break;
            case "last shipped word":
            {
                // a language's last shipped level short of 21, as when its next levels are still to come
                var shippedLast = levels[^2].Level!;
                SolveAllBut100(host.Store, shippedLast);
                LevelScreen more = null!;
                host.Load(world => more = LevelScene.Build(world, shippedLast, endOfGame: false), SceneNumbers.Level(language.Language, shippedLast.Number));
                host.Step(2);
                Solve(host, more, shippedLast, 100);
                return more;
            }
            case "next level offer":
                LastWord(host, watch, levels[0].Level!, SceneNumbers.Level(language.Language, 1));
                break;
            case "level selector":
                LastWord(host, watch, levels[0].Level!, SceneNumbers.Level(language.Language, 1));
                host.Tap(watch.Level!.Selector!.Next.Owner);
                Settle(host);
                break;
            case "end of game":
                var level = levels[0].Level!;
                SolveAllBut100(host.Store, level);
                LevelScreen end = null!;
                host.Load(world => end = LevelScene.Build(world, level, endOfGame: true), SceneNumbers.Level(language.Language, 1));
                host.Step(2);
                Solve(host, end, level, GameSize.WordsPerLevel);
                return end;
            default:
                throw new ArgumentException($"No screen '{screen}'.", nameof(screen));
        }
        return watch.Level;
    }

    /// <summary>A menu panel opened by the player's taps, with something in it to show: backups, figures, words that needed help.</summary>
    private static void Panel(HeadlessHost host, SceneWatch watch, Alphabet language, string screen)
    {
        var part = LanguageFlags.PartOf(language.Language);
        for (int word = 1; word <= 40; word++)
        {
            host.Store.Write(SaveKeys.SolvedFlag(1, part, word), 1);
        }
        foreach (int word in new[] { 1, 2, 4, 7, 8, 11, 15 })
        {
            host.Store.Write(StatKeys.Help(language.Language, 1, word), 1);
        }
        if (screen is "progress panel" or "restore question")
        {
            host.MemoryCopies!.BackUpNow();
            host.MemoryCopies.BackUpNow();
        }
        host.Load(SceneNumbers.Menu(language.Language));
        host.Step(2);
        var menu = watch.Menu!;
        host.Tap(screen switch
        {
            "progress panel" or "restore question" => menu.Progress.Owner,
            "packs panel" => menu.Packs.Owner,
            _ => menu.Statistics.Owner,
        });
        Settle(host);
        if (screen == "help panel")
        {
            host.Tap(menu.StatisticsPanel.Help.Owner);
            Settle(host);
        }
        if (screen == "restore question")
        {
            host.Tap(menu.ProgressPanel.Rows[0].Restore.Owner);
            Settle(host);
        }
    }

    private static void LastWord(HeadlessHost host, SceneWatch watch, PackLevel level, int scene)
    {
        SolveAllBut100(host.Store, level);
        host.Load(scene);
        host.Step(2);
        Solve(host, watch.Level!, level, GameSize.WordsPerLevel);
    }

    private static void SolveAllBut100(ISavedState store, PackLevel level)
    {
        for (int word = 1; word < GameSize.WordsPerLevel; word++)
        {
            store.Write(SaveKeys.SolvedFlag(level.Number, LanguageFlags.PartOf(level.Language.Language), word), 1);
        }
    }

    /// <summary>Taps the word's tiles, then waits until the panels it brings up take clicks.</summary>
    private static void Solve(HeadlessHost host, LevelScreen screen, PackLevel level, int word)
    {
        LevelFixture.TapLetters(host, screen.Puzzle(word), level.Puzzles[word - 1].Answer);
        host.Step(3);
        Settle(host);
    }

    private static void Settle(HeadlessHost host) => host.RunFor(ModalPanel.ReadyAfter);

    private static string FlagOf(Alphabet language) => LanguageFlags.FlagOf(language.Language);
}
