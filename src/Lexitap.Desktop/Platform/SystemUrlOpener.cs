using System.Diagnostics;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Opens the game's outside links in the player's browser, and its own text documents (the credits) with the
/// system's viewer; refused ones go to the log, and one that nothing opened (the launcher missing, or ending with
/// an error, as xdg-open does on a system without a browser) is said on screen as well, with the address in the log.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly HostLog log;
    private readonly Action<string> say;
    private readonly Func<Uri, ProcessStartInfo> launch;
    private readonly string gameFolder;

    /// <param name="gameFolder">The folder whose text documents may be opened (default: the game's own).</param>
    public SystemUrlOpener(HostLog log, Action<string> say, Func<Uri, ProcessStartInfo>? launch = null, string? gameFolder = null)
    {
        this.log = log;
        this.say = say;
        this.launch = launch ?? (uri => UrlPolicy.LaunchFor(uri, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        this.gameFolder = gameFolder ?? AppContext.BaseDirectory;
    }

    /// <summary>The launcher of the last address, while it runs; a test waits on it.</summary>
    internal Task Watching { get; private set; } = Task.CompletedTask;

    public void Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out string reason, gameFolder))
        {
            log.Write($"refused to open a web address \"{OutsideText.Quote(url)}\": {reason}");
            return;
        }
        Process? process;
        try
        {
            process = Process.Start(launch(uri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Failed(uri, e.Message);
            return;
        }
        // the shell may hand the address to a browser already running and start no process of its own
        if (process != null)
        {
            Watching = Watch(process, uri);
        }
    }

    private async Task Watch(Process process, Uri uri)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                Failed(uri, $"{process.StartInfo.FileName} ended with code {process.ExitCode}");
            }
        }
    }

    private void Failed(Uri uri, string why)
    {
        if (uri.IsFile)
        {
            string name = OutsideText.Quote(Path.GetFileName(uri.LocalPath));
            log.Write($"could not open {name}: {why}");
            say($"Nothing on this system could open {name}. It is in the game's folder.");
            return;
        }
        log.Write($"could not open {OutsideText.Quote(uri.AbsoluteUri)} in a browser: {why}");
        say($"No web browser could open {OutsideText.Quote(uri.Host)}. The address is in lexitap.log.");
    }
}
