using System.Globalization;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>The rules a puzzle row must keep; each broken rule gives one message that says how to mend it.</summary>
public static class PackRules
{
    public const int MinLength = 2;
    public const int MaxLength = 11;

    /// <summary>The longest picture name: the longest shipped one is 25 characters, two pictures side by side.</summary>
    public const int MaxPictureName = 64;

    /// <summary>The longest clue: a short hint in a line or two under the picture (the longest shipped one is 44).</summary>
    public const int MaxClueLength = 80;

    /// <summary>
    /// What is wrong with an answer in this language, one message per broken rule with the column of the answer
    /// (from 1) where it shows; empty when it is good. <paramref name="cut"/>: the answer goes on past what was read.
    /// </summary>
    public static IEnumerable<(int Column, string What)> CheckAnswer(string answer, Alphabet alphabet, bool cut = false)
    {
        if (answer.Length == 0)
        {
            yield return (1, "empty answer");
            yield break;
        }

        var written = new List<char>();
        var small = new List<char>();
        var foreign = new List<char>();
        foreach (char c in answer.Distinct())
        {
            if (alphabet.Contains(c))
            {
                continue;
            }

            var stands = alphabet.Match(c);
            if (stands is not null && alphabet.ToUpper(c) == stands[0])
            {
                small.Add(c);
            }
            else if (stands is not null)
            {
                written.Add(c);
            }
            else
            {
                foreign.Add(c);
            }
        }

        // a row is outside text: messages quote only its start
        string shown = OutsideText.Quote(answer);
        string mended = OutsideText.Quote(Mend(answer, alphabet));
        foreach (char c in written)
        {
            yield return (answer.IndexOf(c) + 1, $"{Show(c)} in '{shown}' is not in the {alphabet.Name} table: write {alphabet.Match(c)} ('{mended}')");
        }

        if (small.Count > 0)
        {
            yield return (small.Min(c => answer.IndexOf(c)) + 1, $"'{shown}' is not in capitals (lower-case {OutsideText.Quote(string.Join(", ", small.Select(Show)))}): write '{mended}'");
        }

        foreach (char c in foreign)
        {
            yield return (answer.IndexOf(c) + 1, $"{Show(c)} in '{shown}' is not a letter of the {alphabet.Name} table");
        }

        if (answer.Length < MinLength || answer.Length > MaxLength)
        {
            string letters = cut ? $"more than {answer.Length} letters" : answer.Length == 1 ? "1 letter" : $"{answer.Length} letters";
            yield return (1, $"'{shown}' has {letters}; an answer has {MinLength} to {MaxLength}");
        }

        if (SaveKeys.Fixed.Contains(answer))
        {
            yield return (1, $"'{shown}' is a saved-state key of the game; an answer must not equal one, or its hint count would overwrite the key");
        }
    }

    /// <summary>What is wrong with a row's picture name, or null when it is a good name. <paramref name="cut"/>: it goes on past what was read.</summary>
    public static string? CheckPictureName(string picture, bool cut = false)
    {
        if (cut || picture.Length > MaxPictureName)
        {
            string length = cut ? $"more than {picture.Length}" : $"{picture.Length}";
            return $"picture '{OutsideText.Quote(picture)}': the name has {length} characters; a picture name has at most {MaxPictureName}";
        }

        foreach (var ext in (string[])[".png", ".svg"])
        {
            if (picture.EndsWith(ext, StringComparison.OrdinalIgnoreCase))
            {
                return $"picture '{OutsideText.Quote(picture)}': write the name without '{ext}'";
            }
        }

        if (!picture.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_'))
        {
            return $"picture '{OutsideText.Quote(picture)}': a picture name holds only a-z, 0-9, '-' and '_'";
        }

        return null;
    }

    /// <summary>Why a well-named picture is not there, or null when its file is.</summary>
    public static string? FindPicture(string picture, string picturesDir)
    {
        var path = Path.Combine(picturesDir, picture + ".png");
        return File.Exists(path) ? null : $"picture '{OutsideText.Quote(picture)}' not found ({Path.Combine(picturesDir, OutsideText.Quote(picture + ".png"))})";
    }

    /// <summary>What is wrong with a clue, or null when it is good. <paramref name="cut"/>: it goes on past what was read.</summary>
    public static string? CheckClue(string clue, bool cut = false)
    {
        if (!cut && clue.Length <= MaxClueLength)
        {
            return null;
        }
        string length = cut ? $"more than {clue.Length}" : $"{clue.Length}";
        return $"the clue '{OutsideText.Quote(clue)}' has {length} characters; a clue has at most {MaxClueLength}, a line or two under the picture";
    }

    /// <summary>The answer as it was probably meant: capitals of the language, a written-as letter replaced.</summary>
    private static string Mend(string answer, Alphabet alphabet) =>
        string.Concat(answer.Select(c => alphabet.Match(c) ?? c.ToString()));

    /// <summary>A character named so that look-alikes and invisible ones can be told apart: 'A' (U+0041).</summary>
    private static string Show(char c)
    {
        string code = $"U+{(int)c:X4}";
        return char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.SpaceSeparator => $"a space ({code})",
            UnicodeCategory.NonSpacingMark => $"a combining mark ({code}; write the letter as one character)",
            UnicodeCategory.Control or UnicodeCategory.Format => $"an invisible character ({code})",
            _ => $"'{c}' ({code})",
        };
    }
}
