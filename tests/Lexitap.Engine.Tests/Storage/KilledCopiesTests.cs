using System.Diagnostics;
using System.Globalization;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// A child process replaces the whole save, backs it up and restores backups round after round, and is killed
/// with SIGKILL at some moment of one of them: the save and every backup left must each hold one whole state,
/// never a mixture, and the save at least the last state the child said it had put in place.
/// </summary>
[Trait("Category", "Slow")]
public sealed class KilledCopiesTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_kill_during_a_backup_a_restore_or_an_import_leaves_the_old_state_or_the_new_one_whole()
    {
        // the kill comes after a different step and a little later each time, in the folder the last run left
        foreach (var (run, killAfter, delayMicroseconds) in new[] { (1, 7, 0), (2, 8, 40), (3, 9, 120), (4, 12, 300), (5, 20, 700), (6, 31, 1500) })
        {
            int promised = RunAndKill(run * 1000, killAfter, delayMicroseconds);

            Assert.Equal("ok", save.IntegrityCheck());
            var values = save.ReadDisk();
            Assert.Equal(CopyKillWriter.Keys + 1, values.Count);
            long state = values["n"];
            Assert.All(values, v => Assert.Equal(state, v.Value));
            Assert.True(state >= promised, $"state {promised} was put in place, the save holds {state}");

            var backups = new BackupFolder(save.Folder).List();
            Assert.InRange(backups.Count, 1, BackupFolder.Kept + 1);
            foreach (var backup in backups)
            {
                var copy = SaveCopyFile.Read(backup.Path);
                Assert.Equal(CopyKillWriter.Keys + 1, copy.Count);
                Assert.All(copy, v => Assert.Equal(copy["n"], v.Value));
            }
        }
    }

    /// <summary>Runs the writer from state <paramref name="first"/> until it has printed <paramref name="killAfter"/> lines; the last state it said it put in place.</summary>
    private int RunAndKill(int first, int killAfter, int delayMicroseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(SaveKillWriter.Path);
        start.ArgumentList.Add(save.Folder);
        start.ArgumentList.Add("copies");
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        int promised = 0, lines = 0;
        try
        {
            while (lines < killAfter && child.StandardOutput.ReadLine() is string line)
            {
                if (line.StartsWith("state ", StringComparison.Ordinal))
                {
                    promised = int.Parse(line["state ".Length..], CultureInfo.InvariantCulture);
                }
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
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(lines == killAfter, $"the writer stopped after {lines} lines: {errors.Result}");
        Assert.Equal("", errors.Result);
        return promised;
    }
}
