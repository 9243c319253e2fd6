namespace Lexitap.Game.Content;

/// <summary>
/// One language's letter table: the capitals an answer may hold, in the order of the letter pictures, with the
/// language's own casing. Casing is written out here rather than taken from the system's culture data, so a Turkish
/// i stays dotted on every machine and under every current culture.
/// </summary>
public sealed class Alphabet
{
    /// <summary>The 32 Russian capitals А–Я; Ё is written as Е in answers and typed Ё counts as Е.</summary>
    public static readonly Alphabet Russian = new(
        Core.Language.Russian,
        "ru",
        "Russian",
        "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ",
        "абвгдежзийклмнопрстуфхцчшщъыьэюя",
        typedAs: new Dictionary<char, char> { ['Ё'] = 'Е', ['ё'] = 'Е' });

    /// <summary>The 26 English capitals A–Z.</summary>
    public static readonly Alphabet English = new(
        Core.Language.English,
        "en",
        "English",
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        "abcdefghijklmnopqrstuvwxyz");

    /// <summary>
    /// The 29 Turkish capitals in Turkish order, then Q, W and X. Dotless I and dotted İ are two letters, each with
    /// its own small letter (ı and i); a keyboard without Turkish letters types i for both, so a typed i fills a
    /// dotless I when no dotted İ is free (<see cref="Otherwise"/>).
    /// </summary>
    public static readonly Alphabet Turkish = new(
        Core.Language.Turkish,
        "tr",
        "Turkish",
        "ABCÇDEFGĞHIİJKLMNOÖPRSŞTUÜVYZQWX",
        "abcçdefgğhıijklmnoöprsştuüvyzqwx",
        otherwise: new Dictionary<char, char> { ['i'] = 'I' });

    /// <summary>The three languages in the order of their menus.</summary>
    public static readonly IReadOnlyList<Alphabet> All = [Russian, English, Turkish];

    private readonly string capitals;
    private readonly string smalls;
    private readonly IReadOnlyDictionary<char, char> typedAs;
    private readonly IReadOnlyDictionary<char, char> otherwise;
    private readonly string[] letters;
    private readonly string[] pictures;

    private Alphabet(Core.Language language, string code, string name, string capitals, string smalls, IReadOnlyDictionary<char, char>? typedAs = null,
        IReadOnlyDictionary<char, char>? otherwise = null)
    {
        Language = language;
        Code = code;
        Name = name;
        this.capitals = capitals;
        this.smalls = smalls;
        this.typedAs = typedAs ?? new Dictionary<char, char>();
        this.otherwise = otherwise ?? new Dictionary<char, char>();
        letters = capitals.Select(c => c.ToString()).ToArray();
        pictures = Enumerable.Range(0, capitals.Length).Select(PictureName).ToArray();
    }

    /// <summary>The language this table writes.</summary>
    public Core.Language Language { get; }

    /// <summary>The language's folder name under content/packs and in letter picture names: "ru", "en" or "tr".</summary>
    public string Code { get; }

    /// <summary>The language's English name, for messages.</summary>
    public string Name { get; }

    /// <summary>How many letters the table holds (32, 26, 32).</summary>
    public int Count => capitals.Length;

    /// <summary>The letters in table order, each as a one-character text.</summary>
    public IReadOnlyList<string> Letters => letters;

    /// <summary>The language of a folder name ("ru", "en", "tr"), or null.</summary>
    public static Alphabet? ForCode(string code) => All.FirstOrDefault(a => a.Code == code);

    /// <summary>The picture of letter <paramref name="index"/>: "letter/tr/07".</summary>
    public string PictureName(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return $"letter/{Code}/{index:D2}";
    }

    /// <summary>A fresh copy of the letter table, to set as a tile's <c>Bukvy</c> (the Turkish copy writes into it).</summary>
    public string[] Bukvy() => (string[])letters.Clone();

    /// <summary>A fresh copy of the picture table that goes with <see cref="Bukvy"/>, entry j for letter j.</summary>
    public string[] ImageBukv() => (string[])pictures.Clone();

    /// <summary>The letter's place in the table, or -1.</summary>
    public int IndexOf(char letter) => capitals.IndexOf(letter);

    /// <summary>True when the character is one of the table's capitals.</summary>
    public bool Contains(char letter) => capitals.Contains(letter);

    /// <summary>The capital of a character by this language's rules (Turkish i → İ, ı → I); others by invariant rules.</summary>
    public char ToUpper(char c)
    {
        int small = smalls.IndexOf(c);
        return small >= 0 ? capitals[small] : char.ToUpperInvariant(c);
    }

    /// <summary>The small letter of a character by this language's rules (Turkish İ → i, I → ı); others by invariant rules.</summary>
    public char ToLower(char c)
    {
        int capital = capitals.IndexOf(c);
        return capital >= 0 ? smalls[capital] : char.ToLowerInvariant(c);
    }

    /// <summary>A text in capitals by this language's rules.</summary>
    public string ToUpper(string text) => string.Create(text.Length, text, (span, t) =>
    {
        for (int i = 0; i < t.Length; i++)
        {
            span[i] = ToUpper(t[i]);
        }
    });

    /// <summary>A text in small letters by this language's rules, as word lists spell their words.</summary>
    public string ToLower(string text) => string.Create(text.Length, text, (span, t) =>
    {
        for (int i = 0; i < t.Length; i++)
        {
            span[i] = ToLower(t[i]);
        }
    });

    /// <summary>
    /// The letter of the table that a typed character stands for, or null when it stands for none. Only this
    /// language's own small and capital letters count (typed Turkish i is İ, ı is I; Russian Ё and ё are Е), so a
    /// dotless ı typed into an English level is no letter at all.
    /// </summary>
    public string? Match(char typed)
    {
        if (typedAs.TryGetValue(typed, out var stands))
        {
            typed = stands;
        }

        int capital = capitals.IndexOf(typed);
        if (capital < 0)
        {
            capital = smalls.IndexOf(typed);
        }

        return capital >= 0 ? letters[capital] : null;
    }

    /// <summary>The letter a typed character fills when no tile of its own letter (<see cref="Match"/>) is free, or null.</summary>
    public string? Otherwise(char typed) => otherwise.TryGetValue(typed, out var letter) ? letter.ToString() : null;

    public override string ToString() => Name;
}
