using System.Globalization;

namespace Lexitap.Desktop.Logging;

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
            // unbuffered: each line goes to the file as it is written, so no line is held back to fail again on closing
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return Over(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var log = new HostLog(fallback ?? Console.Error, ownsWriter: false, null);
            log.Write($"cannot write the log in {folder} ({e.Message}); logging here instead");
            return log;
        }
    }

    /// <summary>A log that owns <paramref name="stream"/>, as the log file is owned; for tests, a stream that fails as a full disk does.</summary>
    internal static HostLog Over(Stream stream, string? path = null) => new(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true, path);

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

    /// <summary>Closes the log file; like a line, closing never fails the game (a full disk may refuse what is left).</summary>
    public void Dispose()
    {
        if (!ownsWriter)
        {
            return;
        }
        lock (gate)
        {
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // the file is closed all the same; only the lines the disk refused are missing
            }
        }
    }
}
