/*
 * Checks that StartRehearsal reaches the scene the player will see without changing the saved
 * state, and that it stays quiet when its inputs fail. The first test plays it on a WatchedStore,
 * which passes calls to a store in memory and counts the changes. The second gives it a failed
 * task for the saved state and then reads the log file.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests;

/// <summary>The start rehearsed on a worker while the window opens: it plays the scene the real start will show, and leaves nothing behind.</summary>
public sealed class StartRehearsalTests : IDisposable
{
    /// <summary>
    /// Static and lazy: the test class is created anew for each case, but the levels are loaded
    /// once, on first use.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "content")));

    private readonly TempFolder folder = new();
    private readonly WatchedStore store = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_plays_the_first_scene_of_a_new_or_returning_player_without_writing_to_the_saved_state(bool returning)
    {
        // The returning player's values go straight to Inner, past the counter, so Changes is
        // still 0 when the rehearsal begins.
        if (returning)
        {
            store.Inner.Write(LanguageFlags.FlagOf(Language.Turkish), 1);
            store.Inner.Write(SaveKeys.Golda, 57);
            store.Inner.Write(SaveKeys.SolvedFlag(1, LanguageFlags.PartOf(Language.Turkish), 1), 1);
            store.Inner.CommitFrame();
        }
        // A copy, not a view, so a write during the rehearsal would show up as a difference.
        var before = store.Inner.Values.ToDictionary();

        int scene = StartRehearsal.Play(store, Catalog.Value, new SettingsResult(GameSettings.Default, null), new HostOptions { Seed = 1 });

        // a new player stays on the first scene (the choice of language); a returning one is taken on to their menu
        Assert.Equal(returning ? SceneNumbers.Menu(Language.Turkish) : SceneNumbers.Start, scene);
        // The count also catches what the comparison of values can't: a write of the value already
        // there, or one rolled back later.
        Assert.Equal(0, store.Changes);
        Assert.Equal(before, store.Inner.Values.ToDictionary());
    }

    [Fact]
    public async Task Inputs_that_could_not_be_read_are_left_to_the_real_start_and_nothing_is_logged()
    {
        string logFolder = folder["log"];
        using (var log = HostLog.Open(logFolder))
        {
            var broken = Task.FromException<(ISavedState, TimeSpan)>(new IOException("disk gone"));
            var packs = Task.FromResult((Array.Empty<ContentSource>(), Catalog.Value));
            var settings = Task.FromResult(new SettingsResult(GameSettings.Default, null));

            // Awaiting would rethrow a failure, so the rehearsal has to swallow the IOException
            // itself; the time limit turns a hang into a failed test.
            await StartRehearsal.Start(broken, packs, settings, new HostOptions(), log).WaitAsync(TimeSpan.FromSeconds(30));
        }
        // Read only after the log is disposed, so its lines are written out and the file is
        // closed.
        Assert.DoesNotContain("rehearsal", File.ReadAllText(Path.Combine(logFolder, HostLog.FileName)));
    }

    /// <summary>A store in memory that counts every change made to it.</summary>
    private sealed class WatchedStore : ISavedState
    {
        public MemorySavedState Inner { get; } = new();

        public int Changes { get; private set; }

        public int Read(string key) => Inner.Read(key);

        /// <summary>
        /// Counts the call, whatever the value, so writing an equal value is a change too.
        /// </summary>
        public void Write(string key, int value)
        {
            Changes++;
            Inner.Write(key, value);
        }

        public IReadOnlyList<string> KeysStartingWith(string prefix) => Inner.KeysStartingWith(prefix);

        public void DeleteAll()
        {
            Changes++;
            Inner.DeleteAll();
        }

        /// <summary>
        /// Commit and rollback aren't counted, and a rollback doesn't lower the count.
        /// </summary>
        public void CommitFrame() => Inner.CommitFrame();

        public void RollbackFrame() => Inner.RollbackFrame();
    }
}
