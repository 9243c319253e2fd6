using Lexitap.Engine.Platform;

namespace Lexitap.Game.Content;

/// <summary>
/// Decoy letters: the tiles a puzzle carries beyond its answer's letters, from level 2 on and more as the levels
/// climb. They are drawn from the random service, each as a letter of a random common word (so decoys have the
/// language's own letter frequencies), and a draw is kept only when the tiles then spell no other common word of
/// the answer's length. Words that the answer's own letters already spell (CAT and ACT) are the answer's own
/// anagrams, which no choice of decoys can take away.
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

        var needs = Needs(answer, words, count);
        var chosen = new int[language.Count];
        var decoys = new List<char>();
        var pool = words.OfLength(answer.Length);
        while (decoys.Count < count)
        {
            int letter = Draw(random, pool, language, chosen, needs);
            if (letter < 0)
            {
                break;
            }
            chosen[letter]++;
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
            .Where(w => w != answer && !Within(Counts(w, words.Language), own) && Within(Counts(w, words.Language), have))
            .ToList();
    }

    private static int Draw(IRandomSource random, IReadOnlyList<string> pool, Alphabet language, int[] chosen, List<Need>[] needs)
    {
        for (int k = 0; k < Draws && pool.Count > 0; k++)
        {
            var word = pool[random.Range(0, pool.Count)];
            int letter = language.IndexOf(word[random.Range(0, word.Length)]);
            if (letter >= 0 && Keeps(letter, chosen, needs))
            {
                return letter;
            }
        }
        int start = random.Range(0, language.Count);
        for (int k = 0; k < language.Count; k++)
        {
            int letter = (start + k) % language.Count;
            if (Keeps(letter, chosen, needs))
            {
                return letter;
            }
        }
        return -1;
    }

    /// <summary>True when one more of the letter still leaves every other word that needs it short of a letter.</summary>
    private static bool Keeps(int letter, int[] chosen, List<Need>[] needs)
    {
        chosen[letter]++;
        bool keeps = !needs[letter].Exists(need => need.Within(chosen));
        chosen[letter]--;
        return keeps;
    }

    /// <summary>The letters another word needs beyond the answer's own, as letter places and how many of each.</summary>
    private readonly record struct Need(int[] Letters, int[] Counts)
    {
        public bool Within(int[] have)
        {
            for (int i = 0; i < Letters.Length; i++)
            {
                if (Counts[i] > have[Letters[i]])
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// For each other common word of the answer's length, the letters it needs beyond the answer's own, when the
    /// decoys could ever supply them (no more than <paramref name="count"/> letters).
    /// </summary>
    /// <remarks>Listed under each letter they need, so that a draw looks only at the words its letter brings nearer.</remarks>
    private static List<Need>[] Needs(string answer, CommonWords words, int count)
    {
        var language = words.Language;
        var own = Counts(answer, language);
        var needs = new List<Need>[language.Count];
        for (int i = 0; i < needs.Length; i++)
        {
            needs[i] = new List<Need>();
        }
        // a level deals a hundred puzzles against thousands of words each: the counts live on the stack until a
        // word turns out to be within reach of the decoys
        Span<int> letters = stackalloc int[language.Count];
        foreach (var word in words.OfLength(answer.Length))
        {
            letters.Clear();
            foreach (var c in word)
            {
                letters[language.IndexOf(c)]++;
            }
            int total = 0;
            for (int i = 0; i < letters.Length && total <= count; i++)
            {
                letters[i] = Math.Max(0, letters[i] - own[i]);
                total += letters[i];
            }
            if (total > 0 && total <= count)
            {
                var places = new List<int>();
                for (int i = 0; i < letters.Length; i++)
                {
                    if (letters[i] > 0)
                    {
                        places.Add(i);
                    }
                }
                var amounts = new int[places.Count];
                for (int k = 0; k < amounts.Length; k++)
                {
                    amounts[k] = letters[places[k]];
                }
                var need = new Need(places.ToArray(), amounts);
                foreach (int i in places)
                {
                    needs[i].Add(need);
                }
            }
        }
        return needs;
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

    private static bool Within(int[] need, int[] have)
    {
        for (int i = 0; i < need.Length; i++)
        {
            if (need[i] > have[i])
            {
                return false;
            }
        }
        return true;
    }
}
