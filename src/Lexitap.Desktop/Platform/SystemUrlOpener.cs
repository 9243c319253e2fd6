using System.Diagnostics;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Opens the game's outside links in the player's browser, and its own text documents (the credits) with the
/// system's viewer; refused or failed ones go to the log.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly HostLog log;
    private readonly string gameFolder;

    /// <param name="gameFolder">The folder whose text documents may be opened (default: the game's own).</param>
    public SystemUrlOpener(HostLog log, string? gameFolder = null) => (this.log, this.gameFolder) = (log, gameFolder ?? AppContext.BaseDirectory);

    public void Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out string reason, gameFolder))
        {
            log.Write($"refused to open a web address: {reason}");
            return;
        }
        try
        {
            using var process = Process.Start(UrlPolicy.LaunchFor(uri, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write(uri.IsFile
                ? $"could not open {OutsideText.Quote(Path.GetFileName(uri.LocalPath))}: {e.Message}"
                : $"could not open {OutsideText.Quote(uri.Host)} in a browser: {e.Message}");
        }
    }
}
