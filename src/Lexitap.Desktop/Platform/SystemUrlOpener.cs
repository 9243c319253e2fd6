using System.Diagnostics;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>Opens the game's outside links in the player's browser; refused or failed ones go to the log.</summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly HostLog log;

    public SystemUrlOpener(HostLog log) => this.log = log;

    public void Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out string reason))
        {
            log.Write($"refused to open a web address \"{OutsideText.Quote(url)}\": {reason}");
            return;
        }
        try
        {
            using var process = Process.Start(UrlPolicy.LaunchFor(uri, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"could not open {OutsideText.Quote(uri.Host)} in a browser: {e.Message}");
        }
    }
}
