/*
 * Checks how PackFolder.Load refuses a pack, with a table of cases that each spoil one thing in a
 * good one. A case pairs a change to a PackText with the line, column and message fragment to
 * expect. The theory gets the case's name alone, looks the rest up in the table, spoils a fresh
 * pack in memory, writes it to the content folder and loads it from there. Because the pack is
 * good before the change, whatever Load reports must come from that change.
 */
using Lexitap.Game.Content;

namespace Lexitap.Game.Tests.Content;

/// <summary>Every way a pack is refused, each spoiling one good pack and naming where and what the message says.</summary>
public sealed class PackRefusalTests : IDisposable
{
    private static readonly Dictionary<string, (Alphabet Language, Action<PackText> Spoil, int Line, int Column, string Says)> Cases = new()
    {
        ["four columns"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\tpic0\tclue\tmore"), 7, 14, "4 columns; a row is ANSWER<TAB>picture<TAB>clue"),
        ["empty answer"] = (Alphabet.English, p => p.SetPuzzle(5, "\tpic0"), 7, 1, "empty answer"),
        ["small letters"] = (Alphabet.English, p => p.SetPuzzle(5, "cAt\tpic0"), 7, 1, "'cAt' is not in capitals (lower-case 'c' (U+0063), 't' (U+0074)): write 'CAT'"),
        ["Turkish small i"] = (Alphabet.Turkish, p => p.SetPuzzle(5, "şişe\tpic0"), 7, 1, "write 'ŞİŞE'"),
        ["Turkish small dotless i"] = (Alphabet.Turkish, p => p.SetPuzzle(5, "ışık\tpic0"), 7, 1, "write 'IŞIK'"),
        ["Russian Yo"] = (Alphabet.Russian, p => p.SetPuzzle(5, "ЁЖ\tpic0"), 7, 1, "'Ё' (U+0401) in 'ЁЖ' is not in the Russian table: write Е ('ЕЖ')"),
        ["Latin look-alike in Russian"] = (Alphabet.Russian, p => p.SetPuzzle(5, "KОТ\tpic0"), 7, 1, "'K' (U+004B) in 'KОТ' is not a letter of the Russian table"),
        ["dotless i in English"] = (Alphabet.English, p => p.SetPuzzle(5, "PıN\tpic0"), 7, 2, "'ı' (U+0131) in 'PıN' is not a letter of the English table"),
        ["combining dot"] = (Alphabet.Turkish, p => p.SetPuzzle(5, "I\u0307NEK\tpic0"), 7, 2, "a combining mark (U+0307; write the letter as one character)"),
        ["space"] = (Alphabet.English, p => p.SetPuzzle(5, "ICE CREAM\tpic0"), 7, 4, "a space (U+0020) in 'ICE CREAM' is not a letter"),
        ["digit"] = (Alphabet.English, p => p.SetPuzzle(5, "R2D2\tpic0"), 7, 2, "'2' (U+0032) in 'R2D2' is not a letter"),
        ["one letter"] = (Alphabet.English, p => p.SetPuzzle(5, "A\tpic0"), 7, 1, "'A' has 1 letter; an answer has 2 to 11"),
        ["twelve letters"] = (Alphabet.Russian, p => p.SetPuzzle(5, "ХОЛОДИЛЬНИКИ\tpic0"), 7, 1, "'ХОЛОДИЛЬНИКИ' has 12 letters; an answer has 2 to 11"),
        // a value of a hundred thousand letters is quoted by its start only
        ["long answer"] = (Alphabet.English, p => p.SetPuzzle(5, new string('A', 3000) + "\tpic0"), 7, 1, $"'{new string('A', 120)}…' has 3000 letters"),
        // a line is read only as far as any row could go: a field past that is named as longer than what was read
        ["huge answer"] = (Alphabet.English, p => p.SetPuzzle(5, new string('A', 100_000) + "\tpic0"), 7, 1, $"'{new string('A', 120)}…' has more than 4096 letters"),
        ["long picture name"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\t" + new string('a', 65)), 7, 5, "the name has 65 characters; a picture name has at most 64"),
        ["huge picture name"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\t" + new string('a', 10_000)), 7, 5, "the name has more than 4092 characters"),
        ["long clue"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\tpic0\t " + new string('z', 81)), 7, 11, "the clue 'zzz"),
        ["huge clue"] = (Alphabet.Russian, p => p.SetPuzzle(5, "КОТ\tpic0\t" + new string('ж', 1_000_000)), 7, 10, "characters; a clue has at most 80, a line or two under the picture"),
        ["a line of spaces"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\tpic0\t" + new string(' ', 5000)), 7, 4097, "the line goes on past 4096 bytes"),
        ["saved-state key ENG"] = (Alphabet.English, p => p.SetPuzzle(5, "ENG\tpic0"), 7, 1, "'ENG' is a saved-state key of the game"),
        ["saved-state key TUR"] = (Alphabet.Turkish, p => p.SetPuzzle(5, "TUR\tpic0"), 7, 1, "'TUR' is a saved-state key of the game"),
        ["picture with extension"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\tpic0.png"), 7, 5, "picture 'pic0.png': write the name without '.png'"),
        ["picture in capitals"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT\t1F408"), 7, 5, "picture '1F408': a picture name holds only a-z, 0-9, '-' and '_'"),
        ["nothing to guess from"] = (Alphabet.English, p => p.SetPuzzle(5, "CAT"), 7, 4, "'CAT' has no picture and no clue"),
        ["duplicate answer"] = (Alphabet.English, p => p.SetPuzzle(5, p.Answer(1) + "\tpic3"), 7, 1, "'AAA' is already the answer at line 3"),
        ["invalid UTF-8"] = (Alphabet.English, p => p.SetLineBytes(PackText.LineOf(5), [(byte)'C', (byte)'A', 0xFF, (byte)'\t', (byte)'p']), 7, 3, "invalid UTF-8 (byte 0xFF at byte 3 of the line)"),
        ["invalid UTF-8 in a comment"] = (Alphabet.English, p => p.SetLineBytes(2, [(byte)'#', (byte)' ', 0xC3, (byte)'(']), 2, 3, "invalid UTF-8 (byte 0xC3 at byte 3 of the line)"),
        ["UTF-16"] = (Alphabet.English, p => p.SetLineBytes(1, [0xFF, 0xFE, (byte)'#', 0]), 1, 1, "the file is UTF-16; save it as UTF-8"),
        ["99 rows"] = (Alphabet.English, p => p.Lines.RemoveAt(PackText.LineOf(40) - 1), 101, 1, "the pack ends after 99 puzzle rows; a pack holds exactly 100"),
        ["103 rows"] = (Alphabet.English, p => p.Lines.AddRange(["XYZ\tpic0", "# comment", "XYY\tpic0", "XZZ\tpic0"]), 103, 1, "103 puzzle rows, the first one too many is here"),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so cases do not share this folder.
    /// </summary>
    private readonly ContentFolder content = new();

    /// <summary>
    /// Hands out the keys alone; the delegates stay in the table, and a case added there is run
    /// without a change here.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    public void Dispose() => content.Dispose();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_spoilt_pack_is_refused_with_file_line_column_and_reason(string name)
    {
        var (language, spoil, line, column, says) = Cases[name];
        var pack = PackText.Good(language);
        // Must come before the write below, as the change touches only the lines held in memory.
        spoil(pack);
        var file = content.Write(language, 1, pack);

        var result = PackFolder.Load(content.Dir, language, 1);

        Assert.False(result.Loaded);
        // One fault gives exactly one problem: a refused row must not also be reported as a pack
        // of 99 rows.
        var problem = Assert.Single(result.Problems);
        // A fragment is enough, as several cases give only the telling part of a long message.
        Assert.Contains(says, problem.What);
        // With a row missing this is the last row, 2 + 99 = 101. With rows to spare it is the
        // first extra one, 2 + 101 = 103; the comment line among the added rows is not counted, so
        // the message says 103 rows and not 104.
        Assert.Equal(line, problem.Line);
        Assert.Equal(column, problem.Column);
        Assert.Equal(file, problem.File);
        // The printed form leads with file and line, the file being the value Write returned.
        Assert.StartsWith($"{file}:{line}: ", problem.ToString());
    }
}
