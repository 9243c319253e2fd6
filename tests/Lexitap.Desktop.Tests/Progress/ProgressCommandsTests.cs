/*
 * Drives ProgressCommands against save files that a headless run of the game has written. Play
 * makes a save in a named folder under the temporary one, Run executes a command on such a folder
 * at a fixed time, and Saved reads the values back for comparison. Output and errors gather in two
 * writers over all the commands of a test, so an assertion on them sees the text of earlier runs
 * too. Commands that must fail are checked by exit code, by message and by the bytes of the save
 * staying equal.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Progress;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Progress;

/// <summary>
/// The command line's export, import, backups and restore on real save files, after real play: what goes out
/// comes back whole, a restore gives the backup's state exactly, and a bad file changes nothing.
/// </summary>
public sealed class ProgressCommandsTests : IDisposable
{
    /// <summary>
    /// Fixed, so times can be checked as text: a backup made an hour earlier is listed as 14:00.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2027, 1, 3, 15, 0, 0, TimeSpan.Zero);
    private static readonly LevelCatalog Catalog = LevelCatalog.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "content"));

    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => temp.Dispose();

    private ProgressFiles Files(string folder) => new(temp[folder], [temp.Path]);

    /// <summary>
    /// Hands over ready-made ProgressFiles; the test with the running game calls the overload that
    /// takes the data folder's path instead.
    /// </summary>
    private int Run(ProgressCommandKind kind, string? argument, string folder) =>
        ProgressCommands.Run(new ProgressCommand(kind, argument), Files(folder), output, errors, () => Now);

    private Dictionary<string, int> Saved(string folder) => SaveCopyFile.Read(Path.Combine(temp[folder], SqliteSavedState.FileName));

    /// <summary>One run of the game on the folder's save: English level 1, a letter bought for word <paramref name="from"/>, then words solved up to <paramref name="to"/>.</summary>
    private void Play(string folder, int from, int to)
    {
        var store = SqliteSavedState.Open(temp[folder], () => Now, message => Assert.Fail(message), SaveKeys.OnlyGrows);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(Catalog, watch: watch), new HeadlessOptions { Store = store, FrameTime = 0.05f });
        // These writes come before the level loads, so the scene starts with them. Gold is raised
        // to at least 6 for the letter bought below, while a larger amount from an earlier run on
        // the same folder is kept.
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, Math.Max(store.Read(SaveKeys.Golda), 6));
        host.Load(SceneNumbers.Level(Language.English, 1));
        host.Step(2);
        var level = watch.Level!;
        host.Tap(level.Puzzle(from).Letter.Owner);
        host.Step(4);
        for (int word = from; word <= to; word++)
        {
            // Puzzle numbers start at 1 on the level but at 0 in the catalogue, hence word - 1.
            string answer = Catalog.Levels(Alphabet.English)[0].Level!.Puzzles[word - 1].Answer;
            // The bought letter already stands first in word from, so only the rest of that answer
            // is tapped; later words are tapped in full.
            string typed = word == from ? answer[1..] : answer;
            foreach (var letter in typed)
            {
                // Only a tile that can still be tapped is taken, so an answer with the same letter
                // twice moves on to another tile once the first is spent.
                host.Tap(level.Puzzle(word).Tiles.Children.First(t => t.GetComponent<Engine.Ui.Button>()!.Interactable &&
                    t.GetComponentsInChildren<Engine.Ui.TextLabel>().First().Text == letter.ToString()));
            }
            host.Step(3);
            // The panel shown after a solved word takes its tap only after ModalPanel.ReadyAfter,
            // so the run waits that long before tapping Continue.
            host.RunFor(ModalPanel.ReadyAfter);
            host.Tap(level.Parts.Continue.Owner);
            host.Step(3);
        }
        host.RunFor(12f);
    }

    [Fact]
    public void Play_export_import_on_an_empty_folder_gives_every_saved_value_back()
    {
        Play("played", 1, 3);
        var played = Saved("played");
        Assert.Equal(3, played[StatKeys.Stat(Language.English, StatKeys.Words)]);
        Assert.Equal(10, played[StatKeys.Stat(Language.English, StatKeys.Seconds)]);
        // A key this game doesn't know, with a negative value, must survive the round trip too,
        // although a known key such as gold is refused below zero.
        played["some-later-version"] = -12;
        SaveReplacement.ReplaceAll(temp["played"], played);

        Assert.Equal(0, Run(ProgressCommandKind.Export, temp["out.db"], "played"));
        Assert.Equal(0, Run(ProgressCommandKind.Import, temp["out.db"], "empty"));

        Assert.Equal(played, Saved("empty"));
        // The target folder had no save before the import, so there was nothing to back up.
        Assert.Empty(Files("empty").ListBackups());
        Assert.Equal("", errors.ToString());
        Assert.Contains("Progress exported to " + temp["out.db"], output.ToString());
    }

    [Fact]
    public void A_backup_restored_after_a_further_solve_gives_the_backup_s_state_exactly()
    {
        Play("save", 1, 2);
        // Dated an hour before Now, so it sorts behind the backup that the restore itself makes at
        // Now.
        string backup = Path.GetFileName(Files("save").Backups.Make(Now.AddHours(-1)));
        var backedUp = Saved("save");
        Play("save", 3, 3);
        var further = Saved("save");
        Assert.NotEqual(backedUp, further);

        Assert.Equal(0, Run(ProgressCommandKind.List, null, "save"));
        Assert.Contains($"{backup}  2027-01-03 14:00  gold ", output.ToString());
        Assert.Equal(0, Run(ProgressCommandKind.Restore, backup, "save"));

        Assert.Equal(backedUp, Saved("save"));
        var backups = Files("save").ListBackups();
        // The newest comes first: the restore has backed up the state it was about to replace, so
        // the further play isn't lost. With the backup made by hand that gives two.
        Assert.Equal(further, backups[0].Values);
        Assert.Equal(2, backups.Count);
    }

    /// <summary>
    /// The first value picks the branch that builds the file, the second is text the refusal must
    /// contain. "nothing" has no branch, so bad.db is never created.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "garbage", "not a database" },
        { "cut", "" },
        { "gold below zero", "the value under \"Golda\" is -5" },
        { "solved twice", "the value under \"Level2SlovoTUR7\" is 2" },
        { "nothing", "no such file" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_the_reason_and_changes_nothing(string kind, string reason)
    {
        Play("save", 1, 1);
        string file = temp["bad.db"];
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(file, Enumerable.Repeat((byte)'x', 5000).ToArray());
                break;
            case "cut":
                // Starts from a real export and drops its last 4096 bytes, so the beginning of the
                // file is intact and only the end is lost.
                Assert.Equal(0, Run(ProgressCommandKind.Export, file, "save"));
                byte[] whole = File.ReadAllBytes(file);
                File.WriteAllBytes(file, whole[..(whole.Length - 4096)]);
                break;
            case "gold below zero" or "solved twice":
                // Exactly one value is bad in each case: gold is -5 beside a solved flag of 1, or
                // the flag is 2 beside gold of 5. The reason reported can then only be about that
                // value.
                SaveReplacement.ReplaceAll(temp["other"], new Dictionary<string, int>
                {
                    [SaveKeys.TUR] = 1,
                    [SaveKeys.Golda] = kind == "gold below zero" ? -5 : 5,
                    ["Level2SlovoTUR7"] = kind == "solved twice" ? 2 : 1,
                });
                File.Copy(Path.Combine(temp["other"], SqliteSavedState.FileName), file);
                break;
        }
        string save = Path.Combine(temp["save"], SqliteSavedState.FileName);
        // Read after the bad file is built, so the export in the "cut" case falls outside the
        // comparison.
        byte[] before = File.ReadAllBytes(save);

        Assert.Equal(ProgressCommands.FailedExitCode, Run(ProgressCommandKind.Import, file, "save"));

        Assert.Contains(reason, errors.ToString());
        Assert.Contains("Nothing was changed.", errors.ToString());
        Assert.Equal(before, File.ReadAllBytes(save));
        // The refusal comes before the step that backs up the current save, so no backup is left
        // either.
        Assert.Empty(Files("save").ListBackups());
    }

    [Fact]
    public void A_restore_or_an_import_waits_for_the_game_to_quit_and_an_export_never_writes_over_a_file()
    {
        Play("save", 1, 1);
        Assert.Equal(0, Run(ProgressCommandKind.Export, temp["out.db"], "save"));
        byte[] before = File.ReadAllBytes(Path.Combine(temp["save"], SqliteSavedState.FileName));
        // Holds the data folder's lock as a running game would. It is released at the end of the
        // block, so the commands after it fail for reasons of their own.
        using (var running = DataFolderLock.Take(temp["save"], create: true))
        {
            Assert.Equal(DesktopHost.AlreadyRunningExitCode,
                ProgressCommands.Run(new ProgressCommand(ProgressCommandKind.Import, temp["out.db"]), temp["save"], output, errors, () => Now));
        }
        Assert.Contains("quit it first", errors.ToString());
        Assert.Equal(ProgressCommands.FailedExitCode, Run(ProgressCommandKind.Export, temp["out.db"], "save"));
        Assert.Contains("exists already", errors.ToString());
        // A well-formed backup name that matches no backup in the folder.
        Assert.Equal(ProgressCommands.FailedExitCode, Run(ProgressCommandKind.Restore, "progress-20990101-000000.db", "save"));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(temp["save"], SqliteSavedState.FileName)));
    }
}
