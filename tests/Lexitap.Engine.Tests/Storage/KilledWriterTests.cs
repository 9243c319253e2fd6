using System.Diagnostics;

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
