/*
 * Checks that one holder at a time owns a data folder, both between locks in this process and
 * between processes. Take returns an object that reports Held, Busy or neither, and disposing it
 * frees the folder. The process tests read the game's exit code: 3 means it stopped at the lock, 2
 * means it got past the lock and stopped for want of a display. That is why they remove both
 * display variables.
 */
using System.Diagnostics;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Platform;

/// <summary>A second copy of the game on a data folder that a running copy holds.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void The_folder_is_held_until_the_holder_lets_go_and_a_look_writes_nothing()
    {
        using var folder = new TempFolder();
        string data = folder["data"];

        // With create false a missing folder stays missing, and the result is neither Held nor
        // Busy.
        using (var look = DataFolderLock.Take(data, create: false))
        {
            Assert.False(look.Held || look.Busy);
            Assert.False(Directory.Exists(data));
        }
        using (var first = DataFolderLock.Take(data, create: true))
        {
            Assert.True(first.Held);
            // The lock also excludes a second taker in the same process, not just another process.
            using var second = DataFolderLock.Take(data, create: true);
            using var secondLook = DataFolderLock.Take(data, create: false);
            Assert.True(second.Busy && !second.Held);
            Assert.True(secondLook.Busy);
        }
        // The first lock ended with its block. A look at an existing, free folder takes the lock
        // itself, so it reports Held.
        using var afterwards = DataFolderLock.Take(data, create: false);
        Assert.True(afterwards.Held);
    }

    [Fact]
    public void A_second_copy_says_so_and_exits_with_3_without_touching_the_folder()
    {
        using var folder = new TempFolder();
        string data = folder["data"];
        using var running = DataFolderLock.Take(data, create: true);

        // no display: a copy that got past the lock would stop with 2 instead
        var outcome = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data), unset: ["DISPLAY", "WAYLAND_DISPLAY"]);

        Assert.Equal(3, outcome.ExitCode);
        string line = Assert.Single(outcome.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Lexitap is already running with this data folder ({data})", line);
        Assert.Contains("--data-dir", line);
        // The lock file made by the first holder is the only file, so the refused copy left no
        // save or log behind.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
    }

    [Fact]
    public void A_holder_that_is_killed_leaves_the_folder_free()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new TempFolder();
        string data = folder["data"];
        // flock creates a missing lock file but not its folder, so the folder has to be there
        // first.
        Directory.CreateDirectory(data);
        // another process holds the same kind of lock (flock), and keeps it only in itself (-o)
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-o", Path.Combine(data, DataFolderLock.FileName), "sleep", "60"]))!;
        try
        {
            WaitUntil(() => DataFolderLock.Take(data, create: false) is { Busy: true } look && Disposed(look));
            var second = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data), unset: ["DISPLAY", "WAYLAND_DISPLAY"]);
            Assert.Equal(3, second.ExitCode);
        }
        finally
        {
            // The wait makes sure the holder is gone, and its lock with it, before the game is
            // started again.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        var afterCrash = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data), unset: ["DISPLAY", "WAYLAND_DISPLAY"]);
        Assert.Equal(2, afterCrash.ExitCode);
    }

    private static bool Disposed(DataFolderLock look)
    {
        look.Dispose();
        return true;
    }

    private static void WaitUntil(Func<bool> condition)
    {
        // Up to 500 tries with 10 ms between them give the other process about five seconds. The
        // condition is evaluated once more after the loop, so it must still hold when asked again.
        for (int i = 0; i < 500 && !condition(); i++)
        {
            Thread.Sleep(10);
        }
        Assert.True(condition(), "the other process never took the lock");
    }
}
