/*
 * Checks that a pack can stand beside the shipped content without mixing with it. ContentSource
 * gives a source its saved-state keys and picture prefix, LevelCatalog joins the sources and
 * numbers their scenes, and GameScenes makes those scenes playable. The tests compare a catalogue
 * with and without the garden pack, play one of its words in a headless host and read the stored
 * keys. The rest cover the rules for pack content, pack ids and the make-up of a catalogue.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content;

/// <summary>
/// A second content source beside the shipped one: the garden pack under tests/Fixtures/packs/, read as a player's pack would be
/// (its id and language from its pack.json), plays with keys, pictures and scenes of its own.
/// </summary>
public sealed partial class ContentSourceTests
{
    private static readonly string GardenDir = Path.Combine(RepoPaths.Root, "tests", "Fixtures", "packs", "garden");

    /// <summary>
    /// GetProperty throws when pack.json lacks the id or the language, so a broken fixture fails
    /// here and not in a later assertion. Both values are read out before the document is disposed.
    /// </summary>
    private static ContentSource Garden()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(GardenDir, "pack.json")));
        string id = manifest.RootElement.GetProperty("id").GetString()!;
        var language = Alphabet.ForCode(manifest.RootElement.GetProperty("language").GetString()!)!;
        return ContentSource.Pack(id, language, GardenDir);
    }

    /// <summary>
    /// The shipped source has to come first, as the catalogue refuses any other order, so the
    /// garden is Sources[1] throughout.
    /// </summary>
    private static LevelCatalog WithGarden() => LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), Garden()]);

    /// <summary>The shapes of the game's own keys of a word's progress: solved flags and revealed-letter counts.</summary>
    [GeneratedRegex(@"^(Level[0-9]+(Slovo|SlovoENG|SlovoTUR)[0-9]+|[\p{Lu}]+!?)$")]
    private static partial Regex GameWordKey();

    [Fact]
    public void A_second_source_loads_beside_the_shipped_levels_with_its_own_pictures_and_scenes()
    {
        // A catalogue of the content folder alone is the yardstick for what the added pack must
        // leave unchanged.
        var alone = LevelCatalog.Load(RepoPaths.Content);
        var catalog = WithGarden();

        var garden = catalog.Sources[1];
        Assert.Equal("garden", garden.Source.Id);
        Assert.False(garden.Source.IsShipped);
        var pack = Assert.Single(garden.Levels(Alphabet.English));
        Assert.True(pack.Loaded, pack.Reason);
        Assert.Empty(garden.Levels(Alphabet.Russian));
        Assert.Empty(garden.MissingPictures);
        // The name joins the source's picture prefix and the pack's own picture name: pack/garden
        // and leaf.
        Assert.All(pack.Level!.Puzzles, p => Assert.Equal("pack/garden/leaf", p.CluePicture));
        Assert.Equal(SceneNumbers.FirstSourceLevel, garden.Scene(Alphabet.English, 1));

        // the shipped levels are those of the content folder alone, with the game's scenes and picture names
        Assert.Same(catalog.Shipped, catalog.Sources[0]);
        foreach (var language in Alphabet.All)
        {
            var shipped = catalog.Levels(language);
            // The puzzles are compared level by level, and ?. lets a level that did not load stand
            // as null on both sides.
            Assert.Equal(alone.Levels(language).Select(p => p.Level?.Puzzles), shipped.Select(p => p.Level?.Puzzles));
            Assert.All(shipped, p => Assert.Equal(SceneNumbers.Level(language.Language, p.Number), catalog.Shipped.Scene(language, p.Number)));
            // A puzzle may have no picture; the fallback then passes the check, so only names that
            // exist must start with clue/.
            Assert.All(shipped.SelectMany(p => p.Level!.Puzzles), p => Assert.StartsWith("clue/", p.CluePicture ?? "clue/"));
        }
        var sceneMap = GameScenes.Create(catalog);
        Assert.True(sceneMap.Contains(garden.Scene(Alphabet.English, 1)));
        Assert.All(Alphabet.All, language => Assert.True(sceneMap.Contains(SceneNumbers.Level(language.Language, 1))));
    }

    [Fact]
    public void Playing_a_pack_level_keeps_its_progress_under_its_own_keys_and_never_touches_the_shipped_words()
    {
        var catalog = WithGarden();
        var store = new MemorySavedState();
        // The purse is filled beforehand so that the letter below can be paid for.
        store.Write(SaveKeys.Golda, 20);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(catalog.Sources[1].Scene(Alphabet.English, 1));
        host.Step(2);
        var screen = watch.Level!;
        var puzzles = catalog.Sources[1].Levels(Alphabet.English)[0].Level!.Puzzles;

        // a letter bought and the word typed, as a player would
        host.Tap(screen.Puzzle(1).Letter.Owner);
        host.Step(30);
        // The answer is stored in capitals and typed in lower case, so this solve also depends on
        // the input accepting small letters.
        host.Type(puzzles[0].Answer.ToLowerInvariant());
        host.Step(3);

        Assert.True(screen.Puzzle(1).Check.Solved);
        // The two keys hold different things for the same word: the first is the solved flag, the
        // second the number of letters revealed, here the one that was bought.
        Assert.Equal(1, store.Read("Pack.garden.Level1." + puzzles[0].Answer));
        Assert.Equal(1, store.Read("Pack.garden.Letters." + puzzles[0].Answer));
        // besides the shared gold, rating and language, the level's tallies and the language's statistics, every key is the pack's
        var wordKeys = store.Values.Keys.Where(k => !SaveKeys.Fixed.Contains(k) && !k.StartsWith("Lexitap.", StringComparison.Ordinal) && !k.StartsWith("Stat.", StringComparison.Ordinal)).ToList();
        // Without this check the two below would pass on an empty list and prove nothing.
        Assert.NotEmpty(wordKeys);
        Assert.All(wordKeys, k => Assert.StartsWith("Pack.garden.", k));
        Assert.All(wordKeys, k => Assert.DoesNotMatch(GameWordKey(), k));
        // the same answer in the shipped English level 1 is still to solve, with no letter bought
        Assert.Equal(puzzles[0].Answer, catalog.Levels(Alphabet.English)[0].Level!.Puzzles[0].Answer);
        // Both sources have this answer as their first puzzle, so a progress key shared between
        // them would read 1 here.
        Assert.Equal(0, store.Read(SaveKeys.SolvedFlag(1, SaveKeys.EnglishPart, 1)));
    }

    [Fact]
    public void A_pack_source_is_checked_by_the_rules_of_the_shipped_packs()
    {
        // The untouched pack passes first, so the single problem found below must come from the
        // edited line.
        Assert.Empty(LanguageCheck.Check(Garden(), Alphabet.English).Problems);

        // The random part of the name keeps runs apart, and the finally block removes the copy
        // even when an assertion fails.
        string copy = Path.Combine(Path.GetTempPath(), "lexitap-garden-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(copy, "pictures"));
            // The picture is copied along because the check also reports missing pictures, which
            // would add further problems to the one expected.
            File.Copy(Path.Combine(GardenDir, "pictures", "leaf.png"), Path.Combine(copy, "pictures", "leaf.png"));
            var lines = File.ReadAllLines(Path.Combine(GardenDir, "level-01.tsv"));
            // a letter of another alphabet, as a Turkish keyboard might type it
            lines[3] = "ÇAT\tleaf";
            File.WriteAllLines(Path.Combine(copy, "level-01.tsv"), lines);

            var report = LanguageCheck.Check(ContentSource.Pack("garden", Alphabet.English, copy), Alphabet.English);

            var problem = Assert.Single(report.Problems);
            Assert.Equal((Path.Combine(copy, "level-01.tsv"), 4, 1), (problem.File, problem.Line, problem.Column));
            Assert.Contains("not a letter of the English table", problem.What);
            Assert.False(Assert.Single(report.Packs).Loaded);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The id becomes part of the saved keys, as in Pack.garden., and of the picture prefix, as in
    /// pack/garden, so dots and slashes would blur where it ends. Also refused are the reserved
    /// word shipped, a capital, a leading hyphen, a space with an accented letter and a name of 41
    /// characters. IsPackId and Pack have to agree on each case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("shipped")]
    [InlineData("Garden")]
    [InlineData("../garden")]
    [InlineData("a/b")]
    [InlineData("garden.words")]
    [InlineData("-garden")]
    [InlineData("sad gardén")]
    [InlineData("a234567890123456789012345678901234567890x")]
    public void A_pack_whose_id_is_not_a_plain_name_cannot_be_made(string id)
    {
        Assert.False(ContentSource.IsPackId(id));
        Assert.Throws<ArgumentException>(() => ContentSource.Pack(id, Alphabet.English, GardenDir));
    }

    /// <summary>
    /// The ids level1slovoeng and golda imitate names the game itself uses, so only the Pack.
    /// prefix keeps their keys apart; 7_words-2 shows that a digit may lead and that underscores
    /// and inner hyphens are allowed.
    /// </summary>
    [Theory]
    [InlineData("garden")]
    [InlineData("level1slovoeng")]
    [InlineData("golda")]
    [InlineData("7_words-2")]
    public void A_pack_source_never_makes_a_key_of_the_game_whatever_its_id(string id)
    {
        var source = ContentSource.Pack(id, Alphabet.English, GardenDir);
        var shipped = ContentSource.Shipped(RepoPaths.Content);

        // The samples take both kinds of key: solved flags for a low and a high level and word
        // number, and revealed counts with and without the exclamation mark.
        string[] keys = [source.LevelPrefix(1, Alphabet.English) + "1", source.LevelPrefix(21, Alphabet.English) + "100", source.RevealedCount("CAT!"), source.RevealedCount("CAT")];
        Assert.All(keys, k => Assert.StartsWith("Pack." + id + ".", k));
        Assert.All(keys, k => Assert.DoesNotMatch(GameWordKey(), k));
        Assert.All(keys, k => Assert.DoesNotContain(k, SaveKeys.Fixed));
        Assert.Equal("pack/" + id, source.PicturePrefix);
        // the shipped content keeps the game's own
        Assert.Equal("Level3SlovoENG", shipped.LevelPrefix(3, Alphabet.English));
        // For shipped content the revealed-letter key is the answer itself, with no prefix, which
        // is why a shipped answer must not equal another saved key.
        Assert.Equal("CAT!", shipped.RevealedCount("CAT!"));
        Assert.Equal(ContentSource.ShippedPictures, shipped.PicturePrefix);
    }

    [Fact]
    public void A_catalogue_has_the_shipped_content_first_and_once_and_no_two_sources_of_one_id()
    {
        var shipped = ContentSource.Shipped(RepoPaths.Content);
        // The four refusals are, in turn, no shipped source, the shipped source in second place,
        // the shipped source twice and one pack id twice.
        Assert.Throws<ArgumentException>(() => LevelCatalog.Load([Garden()]));
        Assert.Throws<ArgumentException>(() => LevelCatalog.Load([Garden(), shipped]));
        Assert.Throws<ArgumentException>(() => LevelCatalog.Load([shipped, shipped]));
        Assert.Throws<ArgumentException>(() => LevelCatalog.Load([shipped, Garden(), Garden()]));
    }
}
