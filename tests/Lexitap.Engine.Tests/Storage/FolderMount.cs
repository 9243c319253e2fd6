using System.Diagnostics;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// A folder turned into what a player's disk can be: read-only (a bind mount of itself, remounted read-only,
/// since the tests run as root, whom file permissions do not stop) or a tiny disk that fills up (a tmpfs of a
/// few kilobytes). Undone on dispose.
/// </summary>
public sealed class FolderMount : IDisposable
{
    private readonly string folder;
    private bool mounted;

    private FolderMount(string folder) => this.folder = folder;

    /// <summary>Why no disk can be made here, or null where it can (Linux, as root).</summary>
    public static string? Unavailable =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? null : "mounting a test disk needs root on Linux";

    /// <summary>The folder, with what it holds now, made read-only.</summary>
    public static FolderMount ReadOnly(string folder)
    {
        var mount = new FolderMount(folder);
        Run("mount", "--bind", folder, folder);
        mount.mounted = true;
        Run("mount", "-o", "remount,ro,bind", folder);
        return mount;
    }

    /// <summary>An empty disk of <paramref name="kilobytes"/> at the folder.</summary>
    public static FolderMount SmallDisk(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        var mount = new FolderMount(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        mount.mounted = true;
        return mount;
    }

    /// <summary>Writable again, holding what it held.</summary>
    public void MakeWritable() => Run("mount", "-o", "remount,rw,bind", folder);

    /// <summary>Fills the disk to its last byte with a file of its own.</summary>
    public void Fill()
    {
        // unbuffered: a buffer that could not be written would be written again, and fail, on dispose
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // full
        }
        try
        {
            while (true)
            {
                filler.Write(block.AsSpan(0, 1));
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // full to the byte
        }
    }

    public void Dispose()
    {
        if (mounted)
        {
            // lazily: a file a failed test left open must not keep the mount behind
            Run("umount", "--lazy", folder);
            mounted = false;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error}");
        }
    }
}
