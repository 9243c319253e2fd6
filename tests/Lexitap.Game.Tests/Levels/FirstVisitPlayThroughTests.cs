/*
 * Plays a new player's first visit through the real scenes and content, then starts the game again
 * on the same save folder to see what was kept. The first session chooses a language, solves a
 * word and returns to the menu. The second has to open in that menu with the next puzzle showing.
 * Each session has its own host and scene watch, so only the SQLite store on disk links them.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

public sealed class FirstVisitPlayThroughTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs from seeing each other's saves, while both
    /// sessions of one test share the folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lexitap-play-" + Guid.NewGuid().ToString("N"));
    private readonly LevelCatalog catalog = LevelCatalog.Load(RepoPaths.Content);

    private HeadlessHost Start(out SceneWatch watch)
    {
        watch = new SceneWatch();
        // A message reported by the store is thrown as an exception, so a storage problem fails
        // the test instead of passing unnoticed. The clock is fixed.
        var store = SqliteSavedState.Open(folder, () => DateTimeOffset.UnixEpoch, message => throw new InvalidOperationException(message));
        var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.Start);
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_new_player_chooses_English_solves_the_first_word_goes_back_and_comes_back_after_a_restart_to_the_second()
    {
        // Taken from the loaded catalog, so the test still works when the first word of the
        // content changes.
        var first = catalog.Levels(Alphabet.English)[0].Level!.Puzzles[0].Answer;
        using (var host = Start(out var watch))
        {
            Assert.Equal(SceneNumbers.Start, host.World.LoadedSceneIndex);
            host.Tap(watch.Start!.Languages[Language.English].Owner);
            host.Step();
            Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
            Assert.Equal(1, host.Store.Read(SaveKeys.ENG));

            host.Tap(watch.Menu!.Levels[0].Open.Owner);
            host.Step(2);
            Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
            Assert.True(watch.Level!.Puzzle(1).Root.ActiveSelf);

            host.Type(first.ToLowerInvariant());
            host.Step();
            Assert.Equal(1, host.Store.Read("Level1SlovoENG1"));

            // Escape continues past the success panel first, then goes back
            host.RunFor(ModalPanel.ReadyAfter);
            host.PressKey(Key.Escape);
            host.Step();
            Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
            host.PressKey(Key.Escape);
            host.Step(2);
            Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
            Assert.Equal("1/100", watch.Menu!.Levels[0].Progress!.Text);
        }

        // The first host is disposed before this one opens the same folder, as in a real restart.
        // The saved language takes the start scene straight to the menu.
        using (var again = Start(out var watch))
        {
            Assert.Equal(SceneNumbers.EnglishMenu, again.World.LoadedSceneIndex);
            again.Tap(watch.Menu!.Levels[0].Open.Owner);
            again.Step(2);
            Assert.False(watch.Level!.Puzzle(1).Root.ActiveSelf);
            Assert.True(watch.Level!.Puzzle(2).Root.ActiveSelf);
            // The coin paid for the first word survived the restart, and loading the solved puzzle
            // again did not pay it twice.
            Assert.Equal(1, again.Store.Read(SaveKeys.Golda));
        }
    }

    public void Dispose()
    {
        // The folder may be missing if a test failed before the store was opened.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
