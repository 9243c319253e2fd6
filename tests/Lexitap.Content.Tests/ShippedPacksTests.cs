/*
 * Checks the repository's real content folder, found by walking up from the test binaries: packs
 * and answers in one case per language, pictures and folder size in one test each. WordProblems
 * goes from the shipped answers to the word list and the exceptions, and StaleEntries goes back
 * from those two to the answers, so together they keep the three in step. Both take their data as
 * arguments, which lets two tests run them on small made-up lists. The helpers return problems as
 * text, which the tests join into one failure message.
 */
using System.Collections.Concurrent;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Content.Tests;

/// <summary>
/// The packs and pictures that ship in content/, whatever packs there are (from 3 up to the game's 21 levels a
/// language): every pack passes the game's own checker, every picture is a 384 × 384 PNG with a clear margin
/// that a pack uses, the folder stays small, and every answer, in small letters by its language's rules, is a
/// word of the language's open word list (as tools/content/check-words.mjs found it) or a reviewed exception.
/// </summary>
[Trait("Category", "Slow")]
public sealed class ShippedPacksTests
{
    /// <summary>
    /// 41,943,040 bytes; the size test wants strictly less.
    /// </summary>
    private const long ContentLimit = 40L * 1024 * 1024;
    /// <summary>
    /// The fewest packs a language may have; more are fine up to GameSize.Levels.
    /// </summary>
    private const int ShippedLevels = 3;
    private const string RerunWordCheck = "run 'node check-words.mjs' in tools/content";

    /// <summary>
    /// Must stay above the two paths below: static fields are set in the order they are written,
    /// and Path.Combine throws on a null root.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string ContentDir = Path.Combine(Root, "content");
    private static readonly string ExceptionsFile = Path.Combine(Root, "tests", "Lexitap.Content.Tests", "WordListExceptions.tsv");

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shipped_pack_of_a_language_passes_the_checker(string code)
    {
        var report = LanguageCheck.Check(ContentDir, Alphabet.ForCode(code)!);

        Assert.True(report.Problems.Count == 0, string.Join('\n', report.Problems));
        Assert.True(report.Packs.Count >= ShippedLevels, $"{report.Language} has {report.Packs.Count} levels; {ShippedLevels} ship");
        Assert.True(report.Packs.Count <= GameSize.Levels,
            $"{report.Language} has {report.Packs.Count} levels; the game has {GameSize.Levels} and never plays the others");
    }

    [Fact]
    public void Every_picture_is_a_readable_384_square_png_with_a_clear_margin_that_a_pack_uses()
    {
        var used = LanguageCheck.CheckAll(ContentDir)
            .SelectMany(r => r.Packs)
            .SelectMany(p => p.Level?.Puzzles ?? [])
            .Select(p => p.Picture)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        var dir = PackFolder.PicturesDir(ContentDir);
        // Asserted before GetFiles, which would throw on a missing folder without naming the tool
        // to run.
        Assert.True(Directory.Exists(dir), $"no {dir}: run the picture tool (tools/Lexitap.Pictures)");
        var files = Directory.GetFiles(dir);
        var problems = new ConcurrentBag<string>();

        // The files are checked on several threads, hence the ConcurrentBag; the used set is only
        // read meanwhile. The bag promises no order, so the problems are sorted before they are
        // shown.
        Parallel.ForEach(files, file =>
        {
            if (PictureProblem(file, used) is { } problem)
            {
                problems.Add($"{Path.GetFileName(file)}: {problem}");
            }
        });

        Assert.NotEmpty(used);
        Assert.True(problems.IsEmpty, string.Join('\n', problems.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_content_folder_stays_under_40_mb()
    {
        // Counts files at any depth, whatever their type, not just the pictures.
        var files = new DirectoryInfo(ContentDir).EnumerateFiles("*", SearchOption.AllDirectories).ToList();
        long total = files.Sum(f => f.Length);

        var largest = string.Join(", ", files.OrderByDescending(f => f.Length).Take(3).Select(f => $"{f.Name} {f.Length / 1024} KB"));
        Assert.True(total < ContentLimit, $"content/ holds {total / (1024 * 1024f):0.0} MB; at most {ContentLimit / (1024 * 1024)} MB ship (largest: {largest})");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_answer_is_a_word_of_its_language_or_a_reviewed_exception(string code)
    {
        var language = Alphabet.ForCode(code)!;
        // Numbers the answers from 1 within their pack, so that a problem can point to
        // 'level-01.tsv puzzle 1'; a pack without a Level gives none.
        var answers = LanguageCheck.Check(ContentDir, language).Packs
            .SelectMany(p => (p.Level?.Puzzles ?? []).Select((puzzle, i) => ($"{Path.GetFileName(p.File)} puzzle {i + 1}", puzzle.Answer)))
            .ToArray();
        var wordList = ReadWordList(Path.Combine(Root, "tools", "content", "wordlists", code + ".tsv"));
        var exceptions = ReadExceptions(ExceptionsFile, code);

        var problems = WordProblems(language, answers, wordList, exceptions).Concat(StaleEntries(language, answers, wordList, exceptions)).ToList();

        Assert.NotEmpty(answers);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// A null problem means the answer passes. In Turkish 'I' becomes 'ı' and 'İ' becomes 'i', so
    /// 'İNEK' gives 'inek', a word, while 'INEK' gives 'ınek', which is absent.
    /// </summary>
    [Theory]
    [InlineData("tr", "İNEK", null)]
    [InlineData("tr", "KIZ", null)]
    [InlineData("tr", "INEK", "'INEK' (ınek) is not a word")]
    [InlineData("tr", "ŞISE", "'ŞISE' (şıse) is not a word")]
    [InlineData("tr", "SÜT", "'SÜT' (süt) is not in tools/content/wordlists/tr.tsv")]
    [InlineData("ru", "ЯБЛАКО", "'ЯБЛАКО' (яблако) is not a word")]
    [InlineData("ru", "МОСКВА", "'МОСКВА' (москва) is only a name")]
    [InlineData("en", "HONEY", null)]
    public void The_word_check_reads_answers_by_their_language_rules(string code, string answer, string? problem)
    {
        // Three languages can share one list, as each case looks up a single answer. 'süt' is left
        // out so that SÜT takes the branch for a word the list does not hold at all.
        var wordList = new Dictionary<string, string>
        {
            ["inek"] = "word",
            ["ınek"] = "absent",
            ["kız"] = "word",
            ["şıse"] = "absent",
            ["яблако"] = "absent",
            ["москва"] = "name",
            ["honey"] = "word",
        };

        var problems = WordProblems(Alphabet.ForCode(code)!, [("level-01.tsv puzzle 1", answer)], wordList, new Dictionary<string, string>());

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // The message goes on with the place and a hint, so just its start is compared; Single
            // also demands exactly one problem.
            Assert.StartsWith(problem, Assert.Single(problems));
        }
    }

    [Fact]
    public void An_exception_lets_a_missing_word_pass_and_stale_entries_are_reported()
    {
        // One entry for each outcome: 'simit' is absent but excused, 'kedi' is a word and needs no
        // excuse, 'ÇAY' is excused but not shipped, and 'eski' is listed but not shipped.
        var list = new Dictionary<string, string> { ["kedi"] = "word", ["simit"] = "absent", ["eski"] = "word" };
        var exceptions = new Dictionary<string, string> { ["SİMİT"] = "a bagel; the list lacks it", ["KEDİ"] = "not needed", ["ÇAY"] = "no longer shipped" };
        (string, string)[] answers = [("level-01.tsv puzzle 1", "SİMİT"), ("level-01.tsv puzzle 2", "KEDİ")];

        Assert.Equal(["exception 'KEDİ' is not needed: the word list has it"], WordProblems(Alphabet.Turkish, answers, list, exceptions));
        Assert.Equal(
            ["exception 'ÇAY' is for no shipped answer", "'eski' in tools/content/wordlists/tr.tsv is no shipped answer: " + RerunWordCheck],
            StaleEntries(Alphabet.Turkish, answers, list, exceptions));
    }

    /// <summary>The answers that the word list lacks and no exception covers, and the exceptions not needed.</summary>
    private static List<string> WordProblems(
        Alphabet language,
        IReadOnlyList<(string Where, string Answer)> answers,
        IReadOnlyDictionary<string, string> wordList,
        IReadOnlyDictionary<string, string> exceptions)
    {
        var problems = new List<string>();
        foreach (var (where, answer) in answers)
        {
            // Word-list keys are in small letters, exception keys are the answers as shipped, so
            // the lookups below use two forms of the same word.
            var small = language.ToLower(answer);
            // An answer the list file lacks altogether is reported even when an exception names
            // it: an exception excuses a status, not a word check still to be run.
            if (!wordList.TryGetValue(small, out var status))
            {
                problems.Add($"'{answer}' ({small}) is not in {ListFile(language)}, {where}: {RerunWordCheck}");
            }
            else if (status == "word" && exceptions.ContainsKey(answer))
            {
                problems.Add($"exception '{answer}' is not needed: the word list has it");
            }
            else if (status != "word" && !exceptions.ContainsKey(answer))
            {
                // Any status other than 'word' and 'name' counts as not a word, including the
                // blank one of a line with no second column.
                var what = status == "name" ? "is only a name (capitalised)" : "is not a word";
                problems.Add($"'{answer}' ({small}) {what} in the {language.Name} word list, {where}: mend the spelling, "
                    + $"or add '{language.Code}<TAB>{answer}<TAB>reason' to WordListExceptions.tsv");
            }
        }

        return problems;
    }

    /// <summary>Exceptions and word-list entries left from answers that no longer ship.</summary>
    private static IEnumerable<string> StaleEntries(
        Alphabet language,
        IReadOnlyList<(string Where, string Answer)> answers,
        IReadOnlyDictionary<string, string> wordList,
        IReadOnlyDictionary<string, string> exceptions)
    {
        var shipped = answers.Select(a => a.Answer).ToHashSet(StringComparer.Ordinal);
        var smalls = shipped.Select(language.ToLower).ToHashSet(StringComparer.Ordinal);
        // Exceptions come first, then list words; the test above compares the exact sequence.
        return exceptions.Keys.Where(a => !shipped.Contains(a)).Select(a => $"exception '{a}' is for no shipped answer")
            .Concat(wordList.Keys.Where(w => !smalls.Contains(w)).Select(w => $"'{w}' in {ListFile(language)} is no shipped answer: {RerunWordCheck}"))
            .ToList();
    }

    /// <summary>
    /// Serves the messages; the answer test builds the path it reads on its own, so a moved folder
    /// needs both changed.
    /// </summary>
    private static string ListFile(Alphabet language) => $"tools/content/wordlists/{language.Code}.tsv";

    /// <summary>
    /// Returns null for a good picture. The cheap checks on the name come first, so a stray file is
    /// not decoded; the extension is compared exactly, so '.PNG' is refused.
    /// </summary>
    private static string? PictureProblem(string file, HashSet<string> used)
    {
        if (Path.GetExtension(file) != ".png")
        {
            return "not a PNG picture; content/pictures holds only <name>.png";
        }

        if (!used.Contains(Path.GetFileNameWithoutExtension(file)))
        {
            return "no pack uses it: run the picture tool (tools/Lexitap.Pictures), which removes it";
        }

        return ShippedPicture.Problem(File.ReadAllBytes(file));
    }

    /// <summary>Each shipped answer in small letters, with what the word list says of it.</summary>
    private static Dictionary<string, string> ReadWordList(string file)
    {
        Assert.True(File.Exists(file), $"no {file}: {RerunWordCheck}");
        // The first column is the word, the second its status, and further columns are ignored. A
        // word listed twice makes ToDictionary throw.
        return File.ReadLines(file)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('\t'))
            .ToDictionary(columns => columns[0], columns => columns.Length > 1 ? columns[1] : "", StringComparer.Ordinal);
    }

    /// <summary>The reviewed exceptions of one language: answer → why the word list may lack it.</summary>
    private static Dictionary<string, string> ReadExceptions(string file, string code)
    {
        var exceptions = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(file).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var columns = line.Split('\t');
            // Checked before the language filter, so a malformed line of one language fails the
            // cases of the others too.
            Assert.True(columns.Length == 3 && columns[2].Trim().Length > 0, $"WordListExceptions.tsv: '{line}' is not language<TAB>ANSWER<TAB>reason");
            if (columns[0] == code)
            {
                // Add throws on a second entry for the same answer in one language.
                exceptions.Add(columns[1], columns[2]);
            }
        }

        return exceptions;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one that holds Lexitap.sln. It
    /// runs while the static fields are set, so its exception surfaces wrapped in a
    /// TypeInitializationException.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository: no Lexitap.sln above " + AppContext.BaseDirectory);
    }
}
