using System.Text;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>
/// Reads one pack from its bytes, line by line: UTF-8 with or without a byte-order mark, LF line ends (a CR before the LF is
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

    /// <summary>
    /// Checks the pack as it is read from <paramref name="stream"/>, line by line, a line of any length costing
    /// no more memory than a short one; <paramref name="file"/> only names the pack in messages. The puzzles' pictures
    /// are named with <paramref name="picturePrefix"/>, their source's.
    /// </summary>
    public static PackResult Read(string file, int number, Stream stream, Alphabet alphabet, string picturesDir,
        string picturePrefix = ContentSource.ShippedPictures, int minPuzzles = GameSize.WordsPerLevel)
    {
        var problems = new List<PackProblem>();
        var missing = new List<PackProblem>();
        var rows = new List<PackRow>();
        void Problem(int line, int column, string what) => problems.Add(new PackProblem(file, line, what, column));
        void Missing(int line, int column, string what) => missing.Add(new PackProblem(file, line, what, column));

        var firstAt = new Dictionary<string, int>(StringComparer.Ordinal);
        int puzzleRows = 0;
        int firstExtraLine = 0;
        int lastLine = 0;
        int line = 0;
        bool utf16 = false;

        bool OnLine(ReadOnlySpan<byte> raw, bool cut)
        {
            line++;
            if (line == 1 && raw.StartsWith(Utf8Bom))
            {
                raw = raw[Utf8Bom.Length..];
            }
            else if (line == 1 && (raw.StartsWith((byte[])[0xFF, 0xFE]) || raw.StartsWith((byte[])[0xFE, 0xFF])))
            {
                Problem(1, 1, "the file is UTF-16; save it as UTF-8");
                utf16 = true;
                return false;
            }
            if (!cut && raw.EndsWith((byte[])[(byte)'\r']))
            {
                raw = raw[..^1];
            }

            if (raw.IsEmpty)
            {
                return true;
            }

            lastLine = line;
            bool comment = raw[0] == (byte)'#';
            if (!comment && ++puzzleRows == GameSize.WordsPerLevel + 1)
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
                return true;
            }

            if (comment)
            {
                return true;
            }

            int before = problems.Count;
            var row = ReadRow(line, text, cut, alphabet, picturesDir, Problem, Missing);
            if (cut && problems.Count == before)
            {
                Problem(line, text.Length + 1, $"the line goes on past {PackLines.MaxLineBytes} bytes; a row is far shorter");
            }
            if (row is null)
            {
                return true;
            }

            rows.Add(row);
            if (row.Answer.Length > 0 && !firstAt.TryAdd(row.Answer, line))
            {
                Problem(line, 1, $"'{OutsideText.Quote(row.Answer)}' is already the answer at line {firstAt[row.Answer]}");
            }
            return true;
        }

        PackLines.Read(stream, OnLine);
        if (utf16)
        {
            return new PackResult(file, number, null, problems, rows);
        }

        string holds = minPuzzles == GameSize.WordsPerLevel
            ? $"exactly {GameSize.WordsPerLevel}"
            : $"{minPuzzles} to {GameSize.WordsPerLevel}";
        if (puzzleRows < minPuzzles)
        {
            Problem(lastLine, 1, $"the pack ends after {puzzleRows} puzzle rows; a pack holds {holds}");
        }
        else if (puzzleRows > GameSize.WordsPerLevel)
        {
            Problem(firstExtraLine, 1, $"{puzzleRows} puzzle rows, the first one too many is here; a pack holds {holds}");
        }

        var byLine = problems.OrderBy(p => p.Line).ToArray();
        var level = byLine.Length == 0
            ? new PackLevel(alphabet, number, rows.Select(r => new PackPuzzle(r.Answer, r.Picture, r.Clue) { PicturePrefix = picturePrefix }).ToArray())
            : null;
        return new PackResult(file, number, level, byLine, rows) { MissingPictures = missing };
    }

    /// <summary>
    /// One row's fields, each checked against its rules and its length; <paramref name="cut"/>: the line went on
    /// past the reader's limit, so its last field is longer than the text shows. A picture that is named well but
    /// not there goes to <paramref name="missing"/> instead: the word still plays, with its clue or on a plain card.
    /// </summary>
    private static PackRow? ReadRow(int line, string text, bool cut, Alphabet alphabet, string picturesDir, Action<int, int, string> problem, Action<int, int, string> missing)
    {
        var columns = text.Split('\t');
        if (columns.Length > 3)
        {
            // the column of the tab that starts the first column too many
            int extra = text.IndexOf('\t', columns[0].Length + columns[1].Length + columns[2].Length + 2) + 1;
            problem(line, extra, $"{columns.Length} columns; a row is ANSWER<TAB>picture<TAB>clue, the clue optional");
            return null;
        }

        string answer = columns[0];
        string? picture = columns.Length > 1 && columns[1].Length > 0 ? columns[1] : null;
        string? clue = columns.Length > 2 && columns[2].Trim().Length > 0 ? columns[2].Trim() : null;

        foreach (var (column, what) in PackRules.CheckAnswer(answer, alphabet, cut && columns.Length == 1))
        {
            problem(line, column, what);
        }

        int pictureColumn = answer.Length + 2;
        if (picture is not null && PackRules.CheckPictureName(picture, cut && columns.Length == 2) is { } pictureProblem)
        {
            problem(line, pictureColumn, pictureProblem);
        }
        else if (picture is not null && PackRules.FindPicture(picture, picturesDir) is { } notFound)
        {
            missing(line, pictureColumn, notFound);
        }
        else if (picture is null && clue is null && !cut)
        {
            problem(line, answer.Length + 1, $"'{OutsideText.Quote(answer)}' has no picture and no clue: the player would have nothing to guess from");
        }

        if (clue is not null && PackRules.CheckClue(clue, cut && columns.Length == 3) is { } clueProblem)
        {
            int leading = columns[2].Length - columns[2].TrimStart().Length;
            problem(line, answer.Length + columns[1].Length + 3 + leading, clueProblem);
        }
        else if (clue is not null && answer.Length > 0 && ClueGiveaway.GivesAway(alphabet, answer, clue))
        {
            int leading = columns[2].Length - columns[2].TrimStart().Length;
            problem(line, answer.Length + columns[1].Length + 3 + leading, $"the clue '{OutsideText.Quote(clue)}' gives the answer '{OutsideText.Quote(answer)}' away; say it another way");
        }

        return new PackRow(line, answer, picture, clue);
    }
}
