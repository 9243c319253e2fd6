using System.Text;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Content;

/// <summary>
/// A pack as lines: two comment lines, then puzzle k on line k + 2. Good packs have 100 distinct three-letter
/// answers made of the table's letters, a picture on every row and a clue on every tenth.
/// </summary>
public sealed class PackText
{
    public const int HeaderLines = 2;

    private readonly Dictionary<int, byte[]> rawLines = new();

    public List<string> Lines { get; } = ["# test pack", "# made by the tests"];

    public bool Bom { get; set; }

    public string NewLine { get; set; } = "\n";

    /// <summary>Answers "AAA", "BAA", ... with <paramref name="last"/> as their third letter.</summary>
    public static PackText Good(Alphabet language, int last = 0)
    {
        var pack = new PackText();
        for (int i = 0; i < GameSize.WordsPerLevel; i++)
        {
            var answer = language.Letters[i % language.Count] + language.Letters[i / language.Count] + language.Letters[last];
            pack.Lines.Add(i % 10 == 9 ? $"{answer}\tpic{i % 5}\tclue {i}" : $"{answer}\tpic{i % 5}");
        }

        return pack;
    }

    public static int LineOf(int puzzle) => puzzle + HeaderLines;

    public string Answer(int puzzle) => Lines[LineOf(puzzle) - 1].Split('\t')[0];

    public PackText SetPuzzle(int puzzle, string line)
    {
        Lines[LineOf(puzzle) - 1] = line;
        return this;
    }

    /// <summary>Writes these bytes in place of line <paramref name="line"/>, valid UTF-8 or not.</summary>
    public PackText SetLineBytes(int line, byte[] bytes)
    {
        rawLines[line] = bytes;
        return this;
    }

    public byte[] Bytes()
    {
        var bytes = new List<byte>();
        if (Bom)
        {
            bytes.AddRange(Encoding.UTF8.Preamble);
        }

        for (int i = 0; i < Lines.Count; i++)
        {
            bytes.AddRange(rawLines.TryGetValue(i + 1, out var raw) ? raw : Encoding.UTF8.GetBytes(Lines[i]));
            bytes.AddRange(Encoding.UTF8.GetBytes(NewLine));
        }

        return bytes.ToArray();
    }
}
