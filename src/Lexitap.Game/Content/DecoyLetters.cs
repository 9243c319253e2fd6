using Lexitap.Engine.Platform;

namespace Lexitap.Game.Content;

/// <summary>
/// Decoy letters: the tiles a puzzle carries beyond its answer's letters, from level 2 on and more as the levels
/// climb. They are drawn from the random service, each as a letter of a random common word of the answer's length
/// (so decoys have the language's own letter frequencies), and a draw is kept only when the tiles then spell no
/// other common word of the answer's length. Words that the answer's own letters already spell (CAT and ACT) are
/// the answer's own anagrams, which no choice of decoys can take away.
/// </summary>
public static class DecoyLetters
{
    /// <summary>Draws for one decoy before the letters are tried in turn.</summary>
    private const int Draws = 24;

    /// <summary>
    /// How many decoys a puzzle of a level gets: none in level 1, one in levels 2 and 3, then one more every two
    /// levels up to six, and never more than the places left beside the answer's letters.
    /// </summary>
    public static int CountFor(int level, int answerLetters, int places)
    {
        int wanted = level < 2 ? 0 : Math.Min(6, level / 2);
        return Math.Clamp(Math.Min(wanted, places - answerLetters), 0, 6);
    }

    /// <summary>
    /// Up to <paramref name="count"/> decoys for an answer, as a text of capitals; fewer when no letter of the table
    /// keeps the tiles free of another word, none without common words to check against.
    /// </summary>
    public static string Choose(string answer, int count, CommonWords words, IRandomSource random)
    {
        var language = words.Language;
        if (count <= 0 || words.Count == 0 || !answer.All(language.Contains))
        {
            return "";
        }

        var tiles = new Tiles(answer, words);
        var decoys = new List<char>();
        var pool = words.OfLength(answer.Length);
        while (decoys.Count < count)
        {
            int letter = Draw(random, pool, tiles);
            if (letter < 0)
            {
                break;
            }
            tiles.Add(letter);
            decoys.Add(language.Letters[letter][0]);
        }
        return new string(decoys.ToArray());
    }

    /// <summary>
    /// The common words of the answer's length, other than the answer and its anagrams, that the tiles spell: what
    /// the decoys must never allow.
    /// </summary>
    public static IReadOnlyList<string> OtherWords(string answer, string tiles, CommonWords words)
    {
        var have = Counts(tiles, words.Language);
        var own = Counts(answer, words.Language);
        return words.OfLength(answer.Length)
            .Where(w => w != answer && !Spells(w, own, words.Language) && Spells(w, have, words.Language))
            .ToList();
    }

    private static int Draw(IRandomSource random, IReadOnlyList<string> pool, Tiles tiles)
    {
        var language = tiles.Language;
        for (int k = 0; k < Draws && pool.Count > 0; k++)
        {
            var word = pool[random.Range(0, pool.Count)];
            int letter = language.IndexOf(word[random.Range(0, word.Length)]);
            if (letter >= 0 && tiles.Keeps(letter))
            {
                return letter;
            }
        }
        int start = random.Range(0, language.Count);
        for (int k = 0; k < language.Count; k++)
        {
            int letter = (start + k) % language.Count;
            if (tiles.Keeps(letter))
            {
                return letter;
            }
        }
        return -1;
    }

    /// <summary>The tiles chosen so far, and the test that one more letter lets them spell no other word.</summary>
    private sealed class Tiles
    {
        private readonly IReadOnlyList<string> words;
        private readonly IReadOnlyList<uint> masks;
        private readonly int[] own;
        private readonly int[] have;
        private uint mask;

        public Tiles(string answer, CommonWords common)
        {
            Language = common.Language;
            words = common.OfLength(answer.Length);
            masks = common.MasksOfLength(answer.Length);
            own = Counts(answer, Language);
            have = Counts(answer, Language);
            mask = CommonWords.MaskOf(answer, Language);
        }

        public Alphabet Language { get; }

        public void Add(int letter)
        {
            have[letter]++;
            mask |= 1u << letter;
        }

        /// <summary>
        /// True when the tiles with one more of the letter spell no other word. Only words that hold the letter
        /// can have come within reach, and a word holding a letter the tiles lack is passed over by its bits.
        /// </summary>
        public bool Keeps(int letter)
        {
            uint bit = 1u << letter;
            uint with = mask | bit;
            have[letter]++;
            bool keeps = true;
            for (int i = 0; i < masks.Count && keeps; i++)
            {
                uint m = masks[i];
                if ((m & bit) != 0 && (m & ~with) == 0 && Spells(words[i], have, Language) && !Spells(words[i], own, Language))
                {
                    keeps = false;
                }
            }
            have[letter]--;
            return keeps;
        }
    }

    private static int[] Counts(string text, Alphabet language)
    {
        var counts = new int[language.Count];
        foreach (var c in text)
        {
            int i = language.IndexOf(c);
            if (i >= 0)
            {
                counts[i]++;
            }
        }
        return counts;
    }

    /// <summary>True when the letters counted in <paramref name="have"/> spell the word.</summary>
    private static bool Spells(string word, int[] have, Alphabet language)
    {
        Span<int> used = stackalloc int[have.Length];
        foreach (var c in word)
        {
            int i = language.IndexOf(c);
            if (i < 0 || ++used[i] > have[i])
            {
                return false;
            }
        }
        return true;
    }
}
