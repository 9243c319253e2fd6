namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Turns a content name's rest ("1f34e" of "clue/1f34e") into a file of a content folder, refusing names that
/// would reach outside it.
/// </summary>
internal static class ContentNames
{
    /// <summary>The first of the candidate files (one per extension) that exists, or null.</summary>
    public static string? FindFile(string folder, string rest, IReadOnlyList<string> extensions, Func<string, bool> exists)
    {
        if (!IsSafe(rest))
        {
            return null;
        }
        foreach (string extension in extensions)
        {
            string path = Path.Combine(folder, rest + extension);
            if (exists(path))
            {
                return path;
            }
        }
        return null;
    }

    /// <summary>Letters, digits, '-', '_' and '.' in segments separated by '/', none of them "." or "..".</summary>
    public static bool IsSafe(string rest)
    {
        if (rest.Length == 0)
        {
            return false;
        }
        foreach (string segment in rest.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }
            foreach (char c in segment)
            {
                if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
