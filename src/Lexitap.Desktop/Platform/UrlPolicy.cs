using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Which web addresses the game may hand to the system, and how: only absolute http and https addresses,
/// passed to the system's opener as one argument and never through a shell.
/// </summary>
internal static class UrlPolicy
{
    public static bool TryAccept(string? text, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the address is empty";
            return false;
        }
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute web address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses are opened, not {OutsideText.Quote(parsed.Scheme)}";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }
        uri = parsed;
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
