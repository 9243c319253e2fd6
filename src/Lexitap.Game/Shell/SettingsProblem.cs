using System.Text;
using System.Text.Json;
using Lexitap.Engine.Platform;

namespace Lexitap.Game.Shell;

/// <summary>
/// What the player is told about a lexitap.json the game cannot use: one sentence in the game's own words that
/// names the file, the line and the column (counted from 1, as an editor counts characters) and what belongs
/// there, never the JSON reader's own text.
/// </summary>
internal static class SettingsProblem
{
    private const string Outcome = "so the game uses its default settings and leaves the file as it is.";

    public static string TooLong(string path, long length) =>
        $"The settings file {path} is {length:N0} bytes long, more than a settings file ever is ({SettingsFile.MaxBytes / 1024} KB), {Outcome}";

    public static string HoldsNull(string path) => $"The settings file {path} holds null instead of the settings, {Outcome}";

    /// <summary>Why the reader refused <paramref name="text"/>, the text of the file at <paramref name="path"/>.</summary>
    public static string Unreadable(string path, string text, JsonException e)
    {
        if (text.Trim().Length == 0)
        {
            return $"The settings file {path} is empty, {Outcome}";
        }
        var (line, column, offset) = Place(text, (int)(e.LineNumber ?? 0), (int)(e.BytePositionInLine ?? 0));
        string at = $"at line {line}, column {column}";
        string name = e.Path is { Length: > 2 } p && p.StartsWith("$.", StringComparison.Ordinal) ? OutsideText.Quote(p[2..]) : "";
        // the reader's own failure is bad JSON; the serialiser's is a value of the wrong kind
        if (e.InnerException is JsonException && TooDeep(text) is { } deep)
        {
            return $"The settings file {path} nests values more than {MaxDepth} deep at line {deep.Line}, column {deep.Column} (settings go two deep), {Outcome}";
        }
        if (e.InnerException is JsonException)
        {
            string inValue = name.Length > 0 ? $" in the value of {name}" : "";
            return text[Math.Min(offset, text.Length)..].Trim().Length == 0
                ? $"The settings file {path} breaks off {at}{inValue} before its settings are closed, {Outcome}"
                : $"The settings file {path} is not valid JSON {at}{inValue} (a comma, a quote or a brace may be missing or one too many), {Outcome}";
        }
        if (name.Length == 0)
        {
            return $"The settings file {path} does not hold its settings between braces {{ }} ({at}), {Outcome}";
        }
        // the reader stops after the value; a top-level one is found where it starts
        if (!name.Contains('.') && WhereValueOf(text, name) is { Length: > 0 } start)
        {
            at = start.TrimStart();
        }
        return $"The settings file {path} gives {name} a value {at} that is not {Expected(name)}, {Outcome}";
    }

    /// <summary>
    /// The addresses refused, each where it stands and why: "rating-page "ftp://x" at line 2, column 18 (only http
    /// and https addresses are opened)".
    /// </summary>
    public static string RefusedAddresses(string path, IReadOnlyList<(string Name, string Address, string Where)> refused) =>
        $"The settings file {path} gives {string.Join(" and ", refused.Select(r => $"{r.Name} \"{OutsideText.Quote(r.Address)}\"{r.Where} ({WebAddress.Problem(r.Address)})"))}, "
        + "which the game does not open, so it uses its default address there and leaves the file as it is.";

    public static string UnknownTheme(string path, string theme, string where, IEnumerable<string> known) =>
        $"The settings file {path} gives theme \"{OutsideText.Quote(theme)}\"{where}, which is none of {string.Join(", ", known)}, "
        + "so the game uses the standard colours and leaves the file as it is.";

    public static string TextSizeOutOfRange(string path, int size, string where) =>
        $"The settings file {path} gives text-size {size}{where}, which is not a size from {Looks.LookChoices.SmallestText} to {Looks.LookChoices.LargestText} (in percent), "
        + "so the game draws its text at 100 % and leaves the file as it is.";

    public static string UnknownMotion(string path, string motion, string where, IEnumerable<string> known) =>
        $"The settings file {path} gives motion \"{OutsideText.Quote(motion)}\"{where}, which is none of {string.Join(", ", known)}, "
        + "so the game's motion stays on and the file is left as it is.";

    public static string NotUtf8(string path, int line, int column) =>
        $"The settings file {path} is not UTF-8 text at line {line}, column {column}, {Outcome}";

    /// <summary>How deep the settings may nest: the reader's own limit, far deeper than settings ever go.</summary>
    public const int MaxDepth = 64;

    /// <summary>" at line 2, column 18" where the value of a top-level setting starts, or "" when it cannot be found.</summary>
    public static string WhereValueOf(string text, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1
                    && string.Equals(reader.GetString(), name, StringComparison.OrdinalIgnoreCase) && reader.Read())
                {
                    int start = (int)reader.TokenStartIndex;
                    return SettingsProblem.PlaceOf(bytes, start);
                }
            }
        }
        catch (JsonException)
        {
            // the file read as settings a moment ago; a place is a help, not a need
        }
        return "";
    }

    /// <summary>" at line L, column C" of the byte at <paramref name="start"/>, counted as an editor counts them (columns in characters).</summary>
    internal static string PlaceOf(byte[] bytes, int start)
    {
        int lineStart = Array.LastIndexOf(bytes, (byte)'\n', Math.Max(0, start - 1)) + 1;
        int line = bytes.AsSpan(0, lineStart).Count((byte)'\n') + 1;
        int column = Encoding.UTF8.GetCharCount(bytes, lineStart, start - lineStart) + 1;
        return $" at line {line}, column {column}";
    }

    /// <summary>Where the text first opens a value past the depth the reader allows, or null when it never does.</summary>
    private static (int Line, int Column)? TooDeep(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // deeper than any file of 64 KB can nest, so that this reader never stops at the limit itself
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = (int)SettingsFile.MaxBytes + 1 });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && reader.CurrentDepth >= MaxDepth)
                {
                    int start = (int)reader.TokenStartIndex;
                    int lineStart = Array.LastIndexOf(bytes, (byte)'\n', Math.Max(0, start - 1)) + 1;
                    return (bytes.AsSpan(0, lineStart).Count((byte)'\n') + 1, Encoding.UTF8.GetCharCount(bytes, lineStart, start - lineStart) + 1);
                }
            }
        }
        catch (JsonException)
        {
            // broken before it got that deep: another message says where
        }
        return null;
    }

    private static string Expected(string name) => name.ToLowerInvariant() switch
    {
        "rating-page" or "developer-page" or "paid-edition-page" => "a web address in double quotes",
        "no-ads" or "window.full-screen" or "spoken-play" => "true or false",
        "text-size" => $"a whole number from {Looks.LookChoices.SmallestText} to {Looks.LookChoices.LargestText}",
        "motion" or "theme" => "a name in double quotes",
        "window.width" or "window.height" or "window.x" or "window.y" => "a whole number",
        "window" => "a group of values between braces { }",
        _ => "what the game expects there",
    };

    /// <summary>The reader's place (line from 0, bytes into the line) as an editor's line and column, and as an index into the text.</summary>
    private static (int Line, int Column, int Offset) Place(string text, int line, int bytesIn)
    {
        int lineStart = 0;
        for (int i = 0; i < line; i++)
        {
            int next = text.IndexOf('\n', lineStart);
            if (next < 0)
            {
                break;
            }
            lineStart = next + 1;
        }
        int lineEnd = text.IndexOf('\n', lineStart);
        string lineText = text[lineStart..(lineEnd < 0 ? text.Length : lineEnd)];
        var lineBytes = Encoding.UTF8.GetBytes(lineText);
        int chars = Encoding.UTF8.GetCharCount(lineBytes, 0, Math.Clamp(bytesIn, 0, lineBytes.Length));
        return (line + 1, chars + 1, lineStart + chars);
    }
}
