using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Which web addresses the game may hand to the system, and how: only absolute http and https addresses with a
/// real host (<see cref="WebAddress"/>), passed to the system's opener as one argument and never through a shell.
/// </summary>
internal static class UrlPolicy
{
    public static bool TryAccept(string? text, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        // the game's own rule for what a web page is, so that the settings' messages and the log agree
        if (WebAddress.Problem(text) is { } problem)
        {
            reason = problem;
            return false;
        }
        uri = new Uri(text!.Trim(), UriKind.Absolute);
        reason = "";
        return true;
    }

    /// <summary>The command that opens an accepted address with the system's browser.</summary>
    public static ProcessStartInfo LaunchFor(Uri uri, bool isWindows, bool isMacOs)
    {
        if (isWindows)
        {
            // the shell opens the address itself; it was checked to be http(s) above
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        var start = new ProcessStartInfo(isMacOs ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
