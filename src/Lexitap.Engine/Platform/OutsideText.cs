namespace Lexitap.Engine.Platform;

/// <summary>
/// Text from outside the game (a settings value, a pack's answer or picture name, a web address) as a notice or
/// a log line quotes it: at most <see cref="MaxQuoted"/> characters and then "…", on one line. A value of
/// megabytes would otherwise fill the log and take seconds to lay out on every frame it shows.
/// </summary>
public static class OutsideText
{
    public const int MaxQuoted = 120;

    public static string Quote(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        int length = Math.Min(text.Length, MaxQuoted);
        // never half of a character written as two
        if (length < text.Length && char.IsHighSurrogate(text[length - 1]))
        {
            length--;
        }
        var quoted = string.Create(length, text, (span, source) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                // a line break or tab inside a value would split the sentence around it
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
            }
        });
        return length < text.Length ? quoted + "…" : quoted;
    }
}
