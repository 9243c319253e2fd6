using System.Globalization;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// The host's log, lexitap.log in the data folder: a line or two per event (a damaged save, no audio device, a
/// missing picture). When the folder cannot be written, lines go to the standard error stream instead.
/// Values of the saved state are never logged.
/// </summary>
internal sealed class HostLog : IDisposable
{
    public const string FileName = "lexitap.log";

    // a log that grows past this is started afresh, keeping one older file beside it
    private const long MaxBytes = 1 << 20;

    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly Lock gate = new();

    private HostLog(TextWriter writer, bool ownsWriter, string? path)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        FilePath = path;
    }

    /// <summary>The log file, or null when lines go to the standard error stream.</summary>
    public string? FilePath { get; }

    /// <summary>Opens the log in the folder, or falls back to <paramref name="fallback"/> (the standard error stream).</summary>
    public static HostLog Open(string folder, TextWriter? fallback = null)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new HostLog(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var log = new HostLog(fallback ?? Console.Error, ownsWriter: false, null);
            log.Write($"cannot write the log in {folder} ({e.Message}); logging here instead");
            return log;
        }
    }

    /// <summary>A log into any writer, for tests.</summary>
    public static HostLog To(TextWriter writer) => new(writer, ownsWriter: false, null);

    public void Write(string message)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // start-up work on other threads may log while the window opens
        lock (gate)
        {
            try
            {
                writer.WriteLine($"{stamp} {message}");
            }
            catch (IOException)
            {
                // a full disk must not stop the game
            }
        }
    }

    public void Dispose()
    {
        if (ownsWriter)
        {
            writer.Dispose();
        }
    }
}
