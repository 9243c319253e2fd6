/*
 * Turns a pack's bytes into a PackResult in one pass over the lines. Read finds the lines, counts
 * the puzzle rows and decodes them; ReadRow cuts a row into columns and puts them through
 * PackRules, which looks for the picture on disk. Both report into one problem list, and a bad row
 * does not stop the pass. A level is built only when that list ends up empty, but the rows that
 * were read are returned either way.
 */
using System.Text;
using Lexitap.Engine.Platform;

namespace Lexitap.Game.Content;

/// <summary>
/// Reads one pack from its bytes: UTF-8 with or without a byte-order mark, LF line ends (a CR before the LF is
/// tolerated), '#' comment lines, blank lines skipped, and every other line one puzzle row
/// ANSWER&lt;TAB&gt;picture&lt;TAB&gt;clue with the clue optional. Every rule is checked and every problem reported, so one
/// run of the checker lists all that needs mending.
/// </summary>
public static class PackReader
{
    /// <summary>
    /// Throws on bad bytes so that they can be reported with their place; Encoding.UTF8 would
    /// silently put U+FFFD in their stead.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Checks the pack's bytes; <paramref name="file"/> only names the pack in messages.</summary>
    public static PackResult Read(string file, int number, ReadOnlySpan<byte> bytes, Alphabet alphabet, string picturesDir)
    {
        var problems = new List<PackProblem>();
        var rows = new List<PackRow>();
        void Problem(int line, int column, string what) => problems.Add(new PackProblem(file, line, what, column));

        // The mark has to go before the split: left in, it would hide a '#' that opens the first
        // line or become part of the first answer.
        if (bytes.StartsWith(Utf8Bom))
        {
            bytes = bytes[Utf8Bom.Length..];
        }
        else if (bytes.StartsWith((byte[])[0xFF, 0xFE]) || bytes.StartsWith((byte[])[0xFE, 0xFF]))
        {
            Problem(1, 1, "the file is UTF-16; save it as UTF-8");
            return new PackResult(file, number, null, problems, rows);
        }

        var firstAt = new Dictionary<string, int>(StringComparer.Ordinal);
        int puzzleRows = 0;
        int firstExtraLine = 0;
        int lastLine = 0;
        int line = 0;
        foreach (var range in bytes.Split((byte)'\n'))
        {
            // Counted before any line is skipped, so blank and comment lines keep the numbers in
            // step with an editor's.
            line++;
            var raw = bytes[range];
            if (raw.EndsWith((byte[])[(byte)'\r']))
            {
                raw = raw[..^1];
            }

            if (raw.IsEmpty)
            {
                continue;
            }

            // Ends as the last line that is not blank, comments included; it stays 0 in a pack
            // without one, which makes the missing rows a problem of the whole file.
            lastLine = line;
            bool comment = raw[0] == (byte)'#';
            // Counted before decoding, so a row that is refused further down still counts towards
            // the 100. The equality holds once, at row 101.
            if (!comment && ++puzzleRows == PackRules.PuzzlesPerLevel + 1)
            {
                firstExtraLine = line;
            }

            string text;
            try
            {
                text = StrictUtf8.GetString(raw);
            }
            catch (DecoderFallbackException e)
            {
                var bad = e.BytesUnknown is { Length: > 0 } unknown ? $"byte 0x{unknown[0]:X2}" : "a byte";
                // the characters before the bad byte read well: the column is one past them
                int column = Encoding.UTF8.GetCharCount(raw[..Math.Clamp(e.Index, 0, raw.Length)]) + 1;
                Problem(line, column, $"invalid UTF-8 ({bad} at byte {e.Index + 1} of the line); save the file as UTF-8");
                continue;
            }

            // Tested only after decoding: invalid UTF-8 in a comment refuses the pack too.
            if (comment)
            {
                continue;
            }

            var row = ReadRow(line, text, alphabet, picturesDir, Problem);
            if (row is null)
            {
                continue;
            }

            rows.Add(row);
            // TryAdd keeps the first line, so a third copy also points there. Empty answers stay
            // out, as CheckAnswer has already reported them.
            if (row.Answer.Length > 0 && !firstAt.TryAdd(row.Answer, line))
            {
                Problem(line, 1, $"'{OutsideText.Quote(row.Answer)}' is already the answer at line {firstAt[row.Answer]}");
            }
        }

        if (puzzleRows < PackRules.PuzzlesPerLevel)
        {
            Problem(lastLine, 1, $"the pack ends after {puzzleRows} puzzle rows; a pack holds exactly {PackRules.PuzzlesPerLevel}");
        }
        else if (puzzleRows > PackRules.PuzzlesPerLevel)
        {
            Problem(firstExtraLine, 1, $"{puzzleRows} puzzle rows, the first one too many is here; a pack holds exactly {PackRules.PuzzlesPerLevel}");
        }

        // The sort is stable: problems of one line stay in the order found, and the row-count
        // problem, added last, moves to its line. PackResult.Reason shows the first.
        var byLine = problems.OrderBy(p => p.Line).ToArray();
        var level = byLine.Length == 0
            ? new PackLevel(alphabet, number, rows.Select(r => new PackPuzzle(r.Answer, r.Picture, r.Clue)).ToArray())
            : null;
        return new PackResult(file, number, level, byLine, rows);
    }

    /// <summary>
    /// Returns null only for too many columns; a row with other problems is still returned, so its
    /// answer takes part in the duplicate check.
    /// </summary>
    private static PackRow? ReadRow(int line, string text, Alphabet alphabet, string picturesDir, Action<int, int, string> problem)
    {
        var columns = text.Split('\t');
        if (columns.Length > 3)
        {
            // the column of the tab that starts the first column too many
            int extra = text.IndexOf('\t', columns[0].Length + columns[1].Length + columns[2].Length + 2) + 1;
            // For "A", "b", "c", "d" joined by tabs the search starts at index 1+1+1+2 = 5, the
            // third tab, reported as column 6.
            problem(line, extra, $"{columns.Length} columns; a row is ANSWER<TAB>picture<TAB>clue, the clue optional");
            return null;
        }

        string answer = columns[0];
        // Not trimmed, unlike the clue: a stray space stays in the name and CheckPicture refuses
        // it.
        string? picture = columns.Length > 1 && columns[1].Length > 0 ? columns[1] : null;
        string? clue = columns.Length > 2 && columns[2].Trim().Length > 0 ? columns[2].Trim() : null;

        foreach (var (column, what) in PackRules.CheckAnswer(answer, alphabet))
        {
            problem(line, column, what);
        }

        if (picture is not null && PackRules.CheckPicture(picture, picturesDir) is { } pictureProblem)
        {
            // The picture starts one past the tab: after "CAT" the tab is column 4 and the picture
            // column 5.
            problem(line, answer.Length + 2, pictureProblem);
        }
        else if (picture is null && clue is null)
        {
            problem(line, answer.Length + 1, $"'{OutsideText.Quote(answer)}' has no picture and no clue: the player would have nothing to guess from");
        }

        return new PackRow(line, answer, picture, clue);
    }
}
