using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Which addresses the game may hand to the system, and how: absolute http and https addresses, and the game's
/// own text documents (a .md or .txt file inside the game's folder, such as its credits), passed to the system's
/// opener as one argument and never through a shell.
/// </summary>
internal static class UrlPolicy
{
    private static readonly string[] DocumentExtensions = [".md", ".txt"];

    /// <param name="gameFolder">The folder whose own text documents may be opened; null: none.</param>
    public static bool TryAccept(string? text, [NotNullWhen(true)] out Uri? uri, out string reason, string? gameFolder = null)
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
        if (parsed.Scheme == Uri.UriSchemeFile && gameFolder is not null)
        {
            reason = DocumentProblem(parsed, gameFolder) ?? "";
            uri = reason.Length == 0 ? parsed : null;
            return uri is not null;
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

    // why a file address is not one of the game's own text documents, or null when it is
    private static string? DocumentProblem(Uri uri, string gameFolder)
    {
        if (uri.IsUnc || uri.Host.Length > 0)
        {
            return "a file address names no other machine";
        }
        string path = Path.GetFullPath(uri.LocalPath);
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(gameFolder)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!path.StartsWith(folder, comparison))
        {
            return "a file outside the game's folder is never opened";
        }
        if (!DocumentExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
        {
            return $"only the game's text documents ({string.Join(", ", DocumentExtensions)}) are opened, not {OutsideText.Quote(Path.GetFileName(path))}";
        }
        return File.Exists(path) ? null : $"the game's document {OutsideText.Quote(Path.GetFileName(path))} is missing";
    }

    /// <summary>The command that opens an accepted address with the system's browser, or a document with its viewer.</summary>
    public static ProcessStartInfo LaunchFor(Uri uri, bool isWindows, bool isMacOs)
    {
        if (isWindows)
        {
            // the shell opens the address itself; it was checked to be http(s), or one of the game's documents, above
            return new ProcessStartInfo(uri.IsFile ? uri.LocalPath : uri.AbsoluteUri) { UseShellExecute = true };
        }
        var start = new ProcessStartInfo(isMacOs ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
