namespace Lexitap.Game.Shell;

/// <summary>
/// Only web pages leave the game: an absolute http or https address whose host is a real host name (or an IP
/// address), never one that starts with '-', which a program handed the address could take for an option.
/// </summary>
public static class WebAddress
{
    public static bool IsWeb(string? address) => Problem(address) == null;

    /// <summary>Why the address is not a web page the game opens, as words for a sentence; null when it is one.</summary>
    public static string? Problem(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return "it is empty";
        }
        string text = address.Trim();
        bool web = text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            return web ? "its host is not a valid host name" : "it is not a whole web address (http://… or https://…)";
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return "only http and https addresses are opened";
        }
        if (uri.Host.Length == 0 || uri.Host.StartsWith('-') || uri.HostNameType is not (UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6))
        {
            return "its host is not a valid host name";
        }
        return null;
    }
}
