/*
 * Checks the Russian, English and Turkish letter tables and what is built on them: letter order,
 * picture names, casing and the matching of a typed character. Cases that carry a language code
 * fetch their table with Alphabet.ForCode, the others use the static instances. Those instances
 * serve the whole test run, so a table that could be changed through a returned array would spoil
 * later tests; one test guards against that. The casing test switches the current culture and puts
 * it back in a finally block, for the same reason.
 */
using System.Globalization;
using Lexitap.Game.Content;

namespace Lexitap.Game.Tests.Content;

public class AlphabetTests
{
    /// <summary>
    /// Order counts as much as content: a letter's index also picks its picture, so two swapped
    /// letters would each show the other's picture.
    /// </summary>
    [Theory]
    [InlineData("ru", 32, "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ")]
    [InlineData("en", 26, "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData("tr", 32, "ABCÇDEFGĞHIİJKLMNOÖPRSŞTUÜVYZQWX")]
    public void Tables_hold_the_letters_in_picture_order(string code, int count, string letters)
    {
        var alphabet = Alphabet.ForCode(code)!;

        Assert.Equal(count, alphabet.Count);
        Assert.Equal(letters, string.Concat(alphabet.Bukvy()));
        Assert.Equal(count, alphabet.Letters.Distinct().Count());
        // The checks above would pass with the entries "AB" and "" in place of "A" and "B"; this
        // one makes each entry a single character, which code reading letter[0] relies on.
        Assert.All(alphabet.Letters, l => Assert.Single(l));
    }

    [Fact]
    public void Russian_has_no_yo_and_Turkish_ends_with_the_borrowed_letters()
    {
        Assert.DoesNotContain("Ё", Alphabet.Russian.Letters);
        // The 29 letters before them take indexes 0 to 28, so Q, W and X sit at 29 to 31.
        Assert.Equal(["Q", "W", "X"], Alphabet.Turkish.Letters.Skip(29));
        Assert.Equal(["H", "I", "İ", "J"], Alphabet.Turkish.Letters.Skip(9).Take(4));
    }

    [Theory]
    [InlineData("ru", 0, "letter/ru/00")]
    [InlineData("en", 25, "letter/en/25")]
    [InlineData("tr", 7, "letter/tr/07")]
    [InlineData("tr", 31, "letter/tr/31")]
    public void Letter_pictures_are_named_by_two_digit_index(string code, int index, string picture)
    {
        var alphabet = Alphabet.ForCode(code)!;

        Assert.Equal(picture, alphabet.PictureName(index));
        Assert.Equal(picture, alphabet.ImageBukv()[index]);
        Assert.Equal(alphabet.Count, alphabet.ImageBukv().Length);
        // Valid indexes run from 0 to Count - 1: Turkish has 32 letters, so 31 gives
        // "letter/tr/31" and 32 must throw instead of naming a picture for no letter.
        Assert.Throws<ArgumentOutOfRangeException>(() => alphabet.PictureName(alphabet.Count));
    }

    [Fact]
    public void Tables_are_handed_out_as_copies()
    {
        // the Turkish tile copies the holder's tables into its own entry by entry; that must not change the language
        var bukvy = Alphabet.Turkish.Bukvy();
        bukvy[0] = "?";

        Assert.Equal("A", Alphabet.Turkish.Bukvy()[0]);
        Assert.NotSame(Alphabet.Turkish.ImageBukv(), Alphabet.Turkish.ImageBukv());
    }

    [Theory]
    [InlineData("")]
    [InlineData("tr-TR")]
    [InlineData("az-Latn-AZ")]
    [InlineData("en-US")]
    public void Casing_follows_the_language_whatever_the_current_culture(string culture)
    {
        var was = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

            // Cultures disagree on the letter i: a culture-sensitive ToUpper turns 'i' into 'İ'
            // under tr-TR and into 'I' under en-US. Each table has to give its own answer under
            // both.
            var tr = Alphabet.Turkish;
            Assert.Equal('İ', tr.ToUpper('i'));
            Assert.Equal('I', tr.ToUpper('ı'));
            Assert.Equal('i', tr.ToLower('İ'));
            Assert.Equal('ı', tr.ToLower('I'));
            Assert.Equal("KIZ İNEK ŞİŞE ÇÖĞÜ", tr.ToUpper("kız inek şişe çöğü"));
            Assert.Equal("kız inek şişe çöğü", tr.ToLower("KIZ İNEK ŞİŞE ÇÖĞÜ"));

            Assert.Equal('I', Alphabet.English.ToUpper('i'));
            Assert.Equal('i', Alphabet.English.ToLower('I'));
            Assert.Equal("QUIZ", Alphabet.English.ToUpper("quiz"));
            // Casing keeps Ё although the Russian table lacks it; Match is where a typed Ё becomes
            // Е.
            Assert.Equal("ЁЛКА", Alphabet.Russian.ToUpper("ёлка"));
            Assert.Equal("елка", Alphabet.Russian.ToLower("ЕЛКА"));

            // letters outside a table follow invariant rules, never the current culture's
            Assert.Equal("I", Alphabet.Russian.ToUpper("i"));
            Assert.Equal("i", Alphabet.Russian.ToLower("I"));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = was;
        }
    }

    /// <summary>
    /// Match takes either case and returns the table's capital, or null when the table has no such
    /// letter. Latin 'A' for Russian and Cyrillic 'А' for English look right on screen but are
    /// other characters, so both give null.
    /// </summary>
    [Theory]
    [InlineData("tr", 'i', "İ")]
    [InlineData("tr", 'İ', "İ")]
    [InlineData("tr", 'ı', "I")]
    [InlineData("tr", 'I', "I")]
    [InlineData("tr", 'ş', "Ş")]
    [InlineData("tr", 'q', "Q")]
    [InlineData("tr", 'ä', null)]
    [InlineData("ru", 'ё', "Е")]
    [InlineData("ru", 'Ё', "Е")]
    [InlineData("ru", 'е', "Е")]
    [InlineData("ru", 'я', "Я")]
    [InlineData("ru", 'Ъ', "Ъ")]
    [InlineData("ru", 'a', null)]
    [InlineData("ru", 'A', null)]
    [InlineData("en", 'a', "A")]
    [InlineData("en", 'Z', "Z")]
    [InlineData("en", 'i', "I")]
    [InlineData("en", 'ı', null)]
    [InlineData("en", 'İ', null)]
    [InlineData("en", 'А', null)]
    [InlineData("en", '1', null)]
    [InlineData("en", ' ', null)]
    public void A_typed_character_stands_for_a_letter_of_the_table_or_none(string code, char typed, string? letter)
    {
        Assert.Equal(letter, Alphabet.ForCode(code)!.Match(typed));
    }

    [Fact]
    public void Every_letter_matches_itself_and_its_small_letter()
    {
        foreach (var alphabet in Alphabet.All)
        {
            foreach (var letter in alphabet.Letters)
            {
                Assert.Equal(letter, alphabet.Match(letter[0]));
                Assert.Equal(letter, alphabet.Match(alphabet.ToLower(letter[0])));
                Assert.Equal(letter[0], alphabet.ToUpper(alphabet.ToLower(letter[0])));
            }
        }
    }
}
