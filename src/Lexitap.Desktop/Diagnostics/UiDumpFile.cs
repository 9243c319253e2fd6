using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// Keeps the --ui-dump file up to date: rewritten several times a second and once more on quitting, each time
/// through a temporary file and a rename, so a reader never sees half a file.
/// </summary>
internal sealed class UiDumpFile
{
    private const float IntervalSeconds = 0.4f;

    private readonly string path;
    private readonly HostLog log;
    private float sinceWrite = float.PositiveInfinity;
    private bool failed;

    public UiDumpFile(string path, HostLog log)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
    }

    /// <summary>Called after every frame with the real time it took.</summary>
    public void AfterFrame(World world, float seconds, bool last)
    {
        sinceWrite += seconds;
        if (last || sinceWrite >= IntervalSeconds)
        {
            sinceWrite = 0f;
            Write(world);
        }
    }

    public void Write(World world)
    {
        string temporary = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllText(temporary, UiDump.Build(world));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                log.Write($"cannot write the scene dump {path}: {e.Message}");
            }
        }
    }
}
