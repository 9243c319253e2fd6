/*
 * Runs DesktopProgressCopies on a real SQLite save in a temporary folder and reads back the
 * backups it leaves. A frame here writes one number under many keys, so a copy that mixed two
 * frames would hold two different values. One test asks for backups while frames go on committing,
 * the other asks for one at once and then makes the next one fail. In both, the copies are
 * disposed before the store they read from.
 */
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Progress;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Desktop.Tests.Progress;

/// <summary>The game's backups while it runs: after a frame on a worker, while frames go on committing; at once with the frame's writes so far.</summary>
public sealed class DesktopProgressCopiesTests : IDisposable
{
    private const int Keys = 200;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static void Frame(ISavedState store, int n)
    {
        // All keys get the same n, so a copy is whole exactly when its values have one distinct
        // value.
        for (int k = 0; k < Keys; k++)
        {
            store.Write("k" + k, n);
        }
    }

    [Fact]
    public void A_backup_after_a_frame_holds_that_frame_or_a_later_one_whole_while_the_frames_go_on()
    {
        var store = SqliteSavedState.Open(temp["data"], () => DateTimeOffset.UnixEpoch, message => Assert.Fail(message));
        var log = new StringWriter();
        var clock = new ManualWallClock();
        var copies = new DesktopProgressCopies(new ProgressFiles(temp["data"], [temp.Path]), store, clock, HostLog.To(log));
        for (int n = 1; n <= 400; n++)
        {
            Frame(store, n);
            // Asks at frames 100, 200, 300 and 400, each time before that frame is committed; the
            // clock then moves a minute so that no two requests share a time.
            if (n % 100 == 0)
            {
                copies.BackUpAfterFrame();
                clock.Now = clock.Now.AddMinutes(1);
            }
            store.CommitFrame();
            copies.AfterFrame();
        }
        copies.Dispose();
        (store as IDisposable)!.Dispose();

        var backups = copies.Backups();
        // Four requests set the upper bound; fewer files also pass, since the number depends on
        // how the worker keeps up with the loop.
        Assert.InRange(backups.Count, 1, 4);
        foreach (var backup in backups)
        {
            Assert.Null(backup.Problem);
            Assert.Single(backup.Values!.Values.Distinct());
            Assert.True(backup.Values!["k0"] >= 100, $"a backup asked for after frame 100 holds frame {backup.Values["k0"]}");
        }
        Assert.Contains("progress backed up to", log.ToString());
    }

    [Fact]
    public void A_backup_at_once_holds_this_frame_s_writes_so_far_and_a_failed_one_says_why()
    {
        var store = SqliteSavedState.Open(temp["data"], () => DateTimeOffset.UnixEpoch, message => Assert.Fail(message));
        var copies = new DesktopProgressCopies(new ProgressFiles(temp["data"], [temp.Path]), store, new ManualWallClock(), HostLog.To(new StringWriter()));
        Frame(store, 1);

        Assert.Null(copies.BackUpNow());
        Assert.Equal(1, copies.Backups().Single().Values!["k0"]);
        // The test never commits this frame itself, yet the save must hold 2 at the end although
        // the backup fails.
        Frame(store, 2);
        // a file where the backups' folder belongs
        Directory.Delete(temp["data/backups"], recursive: true);
        File.WriteAllText(temp["data/backups"], "");
        string? problem = copies.BackUpNow();

        Assert.NotNull(problem);
        Assert.Empty(copies.Backups());
        // the save itself is untouched by the failure: it holds the frame's writes, committed
        copies.Dispose();
        (store as IDisposable)!.Dispose();
        Assert.Equal(2, SaveCopyFile.Read(Path.Combine(temp["data"], SqliteSavedState.FileName))["k0"]);
    }
}
