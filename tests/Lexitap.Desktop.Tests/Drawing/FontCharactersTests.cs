/*
 * Checks that the bundled fonts and the list from FontCharacters.Wanted cover the game's text.
 * PresentIn reads a font's bytes and gives the characters it has out of those asked for, which can
 * be passed as a list. The tests hold that against the letters of three languages, and hold the
 * wanted list against the text of the shipped packs. Fonts and packs are read from the content
 * folder beside the test program.
 */
using Lexitap.Desktop.Drawing;

namespace Lexitap.Desktop.Tests.Drawing;

public class FontCharactersTests
{
    private const string Russian = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя";
    private const string English = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const string Turkish = "ABCÇDEFGĞHIİJKLMNOÖPRSŞTUÜVYZabcçdefgğhıijklmnoöprsştuüvyz";
    private const string Signs = "0123456789∞…—«»№←→.,!?:;'\"()+-";

    private static byte[] Font(string file) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));

    [Theory]
    [InlineData(FontSet.RegularFile)]
    [InlineData(FontSet.BoldFile)]
    public void The_bundled_faces_carry_every_letter_of_the_three_languages(string file)
    {
        var characters = FontCharacters.PresentIn(Font(file)).ToHashSet();

        var missing = (Russian + English + Turkish + Signs).Where(c => !characters.Contains(c)).ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void Only_characters_the_font_has_are_asked_for()
    {
        var wanted = FontCharacters.Wanted().ToHashSet();
        var present = FontCharacters.PresentIn(Font(FontSet.RegularFile));

        Assert.All(present, c => Assert.Contains(c, wanted));
        Assert.Equal(present.Distinct().Count(), present.Length);
        // Comfortaa has Ѣ (U+0462) but not Ѡ (U+0460) nor ŉ (U+0149)
        Assert.Equal([0x41, 0x462], FontCharacters.PresentIn(Font(FontSet.RegularFile), [0x41, 0x460, 0x462, 0x149]));
    }

    [Fact]
    public void Every_character_of_the_shipped_words_and_clues_is_wanted()
    {
        var wanted = FontCharacters.Wanted().ToHashSet();
        string packs = Path.Combine(AppContext.BaseDirectory, "content", "packs");

        // Control characters are dropped, as the tabs and line ends of the tables need no glyph.
        // Text is taken char by char, so a character outside the basic plane would be looked up as
        // two surrogate halves.
        var missing = Directory.EnumerateFiles(packs, "*.tsv", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadAllText(file).Where(c => !char.IsControl(c)).Select(c => (Character: c, File: Path.GetFileName(file))))
            .Where(found => !wanted.Contains(found.Character))
            .Distinct()
            .ToArray();

        // Without this an empty folder would pass, as there would be nothing to miss.
        Assert.NotEmpty(Directory.EnumerateFiles(packs, "*.tsv", SearchOption.AllDirectories));
        Assert.Empty(missing);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused()
    {
        var notAFont = new byte[64];
        "not a font"u8.CopyTo(notAFont);

        Assert.Throws<InvalidDataException>(() => FontCharacters.PresentIn(notAFont));
    }
}
