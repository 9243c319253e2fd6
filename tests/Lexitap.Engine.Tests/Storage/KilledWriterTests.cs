using System.Diagnostics;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// A child process writes frame after frame and is killed with SIGKILL at some moment: the file it leaves must
/// be sound and hold every frame the child said it had committed, each frame whole.
/// </summary>
[Trait("Category", "Slow")]
public sealed class KilledWriterTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void AKilledWriterLeavesASoundFileWithEveryCommittedFrame()
    {
        string writer = SaveKillWriter.Path;
        int lastReported = 0;
        // the same folder every time: each run also starts from the file the killed one left
        // the kill comes a little after the last line read, at a different point of a frame each time
        foreach (var (killAfter, delayMicroseconds) in new[] { (200, 0), (220, 30), (240, 70), (260, 150), (280, 400) })
        {
            lastReported = RunAndKill(writer, killAfter, delayMicroseconds, lastReported);

            Assert.Equal("ok", save.IntegrityCheck());
            save.Session(store =>
            {
                int frame = store.Read("frame");
                Assert.True(frame >= lastReported, $"frame {lastReported} was reported committed, the file holds {frame}");
                Assert.Equal(frame / 2, store.Read("half"));
                Assert.Equal(-frame, store.Read("negative"));
                Assert.Equal(frame / 10, store.Read("tens"));
                lastReported = frame;
            });
            Assert.Empty(save.Reports);
        }
    }

    [Fact]
    public void AWriterKilledWhileItCreatesTheFileOnAFirstStartLeavesNoFileOrASoundOneAndNothingToReport()
    {
        // how long a first start takes from opening to its first commit on this machine; the kills land
        // all over that time, before, during and after the file's creation
        var firstCommit = Start(out var child);
        using (child)
        {
            Assert.StartsWith("committed ", child.StandardOutput.ReadLine());
            firstCommit.Stop();
            child.Kill();
            child.WaitForExit();
        }
        const int Runs = 50;
        for (int run = 0; run < Runs; run++)
        {
            var after = firstCommit.Elapsed * run / Runs;
            Directory.Delete(save.Folder, recursive: true);
            var opening = Start(out child);
            using (child)
            {
                while (opening.Elapsed < after)
                {
                    Thread.SpinWait(10);
                }
                child.Kill();
                child.WaitForExit();
            }

            var store = save.Open();
            (store as IDisposable)?.Dispose();
            Assert.True(save.Reports.Count == 0, $"killed {after.TotalMilliseconds:F1} ms after opening: {string.Join(" ", save.Reports)}");
            Assert.Equal("ok", save.IntegrityCheck());
            Assert.Equal([SqliteSavedState.FileName], Directory.GetFiles(save.Folder).Select(Path.GetFileName));
        }
    }

    /// <summary>Starts the writer on the folder; the time runs from its "opening".</summary>
    private Stopwatch Start(out Process child)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(SaveKillWriter.Path);
        start.ArgumentList.Add(save.Folder);
        child = Process.Start(start)!;
        _ = child.StandardError.ReadToEndAsync();
        Assert.Equal("opening", child.StandardOutput.ReadLine());
        return Stopwatch.StartNew();
    }

    private int RunAndKill(string writer, int killAfter, int delayMicroseconds, int before)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(save.Folder);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        int reported = before, lines = 0;
        try
        {
            Assert.Equal("opening", child.StandardOutput.ReadLine());
            while (lines < killAfter && child.StandardOutput.ReadLine() is string line)
            {
                Assert.StartsWith("committed ", line);
                int n = int.Parse(line["committed ".Length..]);
                Assert.Equal(reported + 1, n);
                reported = n;
                lines++;
            }
        }
        finally
        {
            var delay = Stopwatch.StartNew();
            while (delay.Elapsed.TotalMicroseconds < delayMicroseconds)
            {
                Thread.SpinWait(10);
            }
            // Process.Kill sends SIGKILL on Linux: no handler, no flush, no close
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(lines == killAfter, $"the writer stopped after {lines} frames: {errors.Result}");
        Assert.Equal("", errors.Result);
        return reported;
    }
}
