namespace Lexitap.Game.Content;

/// <summary>
/// The common words of a language (content/words/&lt;code&gt;.txt: one word a line in the language's capitals, '#'
/// comment lines), by length: the words a puzzle's decoy letters must not let the tiles spell. A level reads its
/// language's list when it opens; the game reads none at start.
/// </summary>
public sealed class CommonWords
{
    /// <summary>No common words at all: decoys are then chosen without a check, and none are added by the game.</summary>
    public static readonly CommonWords None = new(Alphabet.English, []);

    private readonly Dictionary<int, List<string>> byLength = new();
    private readonly Dictionary<int, List<uint>> masksByLength = new();
    private readonly HashSet<string> all = new(StringComparer.Ordinal);

    private CommonWords(Alphabet language, IEnumerable<string> words)
    {
        Language = language;
        foreach (var word in words)
        {
            if (word.Length < 2 || !word.All(language.Contains) || !all.Add(word))
            {
                continue;
            }
            if (!byLength.TryGetValue(word.Length, out var list))
            {
                byLength[word.Length] = list = new List<string>();
                masksByLength[word.Length] = new List<uint>();
            }
            list.Add(word);
            masksByLength[word.Length].Add(MaskOf(word, language));
        }
    }

    public Alphabet Language { get; }

    /// <summary>How many words the list holds.</summary>
    public int Count => all.Count;

    /// <summary>The list of some words, in capitals; words the letter table cannot write are left out.</summary>
    public static CommonWords Of(Alphabet language, IEnumerable<string> words) => new(language, words);

    /// <summary>Where a language's list lives under a content folder.</summary>
    public static string FileOf(string contentDir, Alphabet language) => Path.Combine(contentDir, "words", language.Code + ".txt");

    /// <summary>Reads a language's list; a missing or unreadable file gives an empty list (the puzzles then get no decoys).</summary>
    public static CommonWords Read(string contentDir, Alphabet language)
    {
        try
        {
            var lines = File.ReadLines(FileOf(contentDir, language));
            return new CommonWords(language, lines.Where(l => !l.StartsWith('#')).Select(l => l.Trim()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new CommonWords(language, []);
        }
    }

    /// <summary>The words of a length, in the list's order.</summary>
    public IReadOnlyList<string> OfLength(int letters) => byLength.TryGetValue(letters, out var list) ? list : [];

    public bool Contains(string word) => all.Contains(word);

    /// <summary>For each word of <see cref="OfLength"/>, in its order, the letters it holds, as bits by their place in the table.</summary>
    public IReadOnlyList<uint> MasksOfLength(int letters) => masksByLength.TryGetValue(letters, out var list) ? list : [];

    /// <summary>The letters of a text, as bits by their place in the table (the tables have at most 32 letters).</summary>
    public static uint MaskOf(string text, Alphabet language)
    {
        uint mask = 0;
        foreach (var c in text)
        {
            int i = language.IndexOf(c);
            if (i >= 0)
            {
                mask |= 1u << i;
            }
        }
        return mask;
    }
}
