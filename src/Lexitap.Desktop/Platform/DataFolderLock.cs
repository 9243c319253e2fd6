namespace Lexitap.Desktop.Platform;

/// <summary>
/// One copy of the game per data folder: a lock on lexitap.lock in the folder, held for the whole run. It is the
/// system's own file lock (flock on Linux), so it goes with the process however that ends and a crash leaves
/// nothing stale; the file itself stays and is harmless.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lexitap.lock";

    // how a lock held elsewhere shows: Windows' sharing violation, elsewhere the errno of a refused flock
    private const int SharingViolation = 32;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, bool busy)
    {
        this.stream = stream;
        Busy = busy;
    }

    /// <summary>Another copy of the game holds the folder.</summary>
    public bool Busy { get; }

    /// <summary>This process holds the folder until it is disposed.</summary>
    public bool Held => stream != null;

    /// <summary>
    /// Takes the lock. With <paramref name="create"/> false nothing is written: a folder or lock file that is not
    /// there yet is neither held nor busy. A folder that cannot be written is neither either; saving reports it.
    /// </summary>
    public static DataFolderLock Take(string folder, bool create)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (create)
            {
                Directory.CreateDirectory(folder);
            }
            var stream = new FileStream(path, create ? FileMode.OpenOrCreate : FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, busy: false);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return new DataFolderLock(null, busy: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new DataFolderLock(null, busy: false);
        }
    }

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == SharingViolation
        : e.HResult == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);

    /// <summary>What the second copy says before it stops.</summary>
    public static string AlreadyRunningMessage(string folder) =>
        $"Lexitap is already running with this data folder ({folder}), and only one copy at a time can keep its " +
        "progress there. Switch to the Lexitap window that is open, or close it first; to play another copy with " +
        "progress of its own, start it with --data-dir and another folder.";

    public void Dispose() => stream?.Dispose();
}
