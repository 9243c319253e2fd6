using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Lexitap.Engine.Platform;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Which addresses the game may hand to the system, and how: absolute http and https addresses with a real host
/// (<see cref="WebAddress"/>), and the game's own text documents (a .md or .txt file inside the game's folder, such
/// as its credits), passed to the system's opener as one argument and never through a shell.
/// </summary>
internal static class UrlPolicy
{
    private static readonly string[] DocumentExtensions = [".md", ".txt"];

    /// <param name="gameFolder">The folder whose own text documents may be opened; null: none.</param>
    public static bool TryAccept(string? text, [NotNullWhen(true)] out Uri? uri, out string reason, string? gameFolder = null)
    {
        uri = null;
        if (gameFolder is not null && Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var file) && file.Scheme == Uri.UriSchemeFile)
        {
            reason = DocumentProblem(file, gameFolder) ?? "";
            uri = reason.Length == 0 ? file : null;
            return uri is not null;
        }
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
