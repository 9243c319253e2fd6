/*
 * Exercises hints from the purchase to the look of the tiles, using levels built on an in-memory
 * host. The saved state drives it: the number of revealed letters is stored under the answer
 * itself, gold and rating under their own keys, and the tests read the same store back after
 * stepping frames. Some tests tap the hint buttons and others call the hint component directly,
 * which skips the button. Further classes cover the letter pictures on a bare tile, typing while a
 * hint is still resetting the puzzle, and the price caption and fading of the buttons.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Hints;

public sealed class HintTests
{
    /// <summary>
    /// The look of a tile spent on a revealed letter: its image gets this colour and its letter
    /// label the grey below, both with alpha 75, while unused tiles stay white.
    /// </summary>
    private static readonly Color32 Faded = new(255, 255, 255, 75);
    private static readonly Color32 Grey = new(222, 222, 222, 75);

    /// <summary>
    /// A saved count of 12 is more than the five letters of TIGER and reveals nothing at all,
    /// rather than being cut down to five.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0)]
    [InlineData(3, "TIG", 3)]
    [InlineData(12, "", 0)]
    public void Revealed_letters_come_back_when_the_puzzle_starts(int count, string line, int revealed)
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write("TIGER", count));
        level.Host.Step(40);
        Assert.Equal(line, level.Input(1));
        var tiles = level.Tiles(1);
        for (int k = 0; k < tiles.Count; k++)
        {
            // Tiles are compared in answer order: with 3 revealed, tiles 0 to 2 are spent and
            // slots 0 to 2 hold one child each, while the others stay usable and empty.
            bool shown = k < revealed;
            Assert.Equal(!shown, LevelFixture.Usable(tiles[k]));
            Assert.Equal(shown ? Faded : Color32.White, LevelFixture.ColourOf(tiles[k]));
            Assert.Equal(shown ? Grey : Color32.White, LevelFixture.LetterOf(tiles[k]).Color);
            Assert.Equal(shown ? 1 : 0, level.Slots(1)[k].Children.Count);
        }
        if (revealed > 0)
        {
            // The tile placed in a slot has to take the slot's width.
            Assert.Equal(LevelLayoutSlot(level), level.Slots(1)[0].FirstChild!.GetComponent<Image>()!.Width);
        }
    }

    private static float LevelLayoutSlot(LevelFixture level) => level.Slots(1)[0].GetComponent<Image>()!.Width;

    [Fact]
    public void A_hint_resets_the_puzzle_takes_three_gold_and_reveals_the_next_letter()
    {
        // Frames last 0.05 seconds, so the letter is expected within 0.15 seconds, and the later
        // check comes half a second after that.
        using var level = new LevelFixture(["TIGER"], frameTime: 0.05f, before: s => s.Write(SaveKeys.Golda, 3));
        level.TapLetters(1, "ER");
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        // The typed ER is gone straight after the tap, before any extra frame, while the revealed
        // letter arrives only in the frames that follow.
        Assert.Equal("", level.Input(1));
        level.Host.Step(3);
        Assert.Equal("T", level.Input(1));
        Assert.Equal(0, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(1, level.Store.Read("TIGER"));
        level.Host.Step(10);
        // Checked again after more frames, because a reset that put the letter back twice would
        // show up here as a second T or a second child in the slot.
        Assert.Equal("T", level.Input(1));
        Assert.Single(level.Slots(1)[0].Children);
        Assert.Equal("0", level.Screen.Parts.Gold.TextGolda!.Text);
    }

    [Fact]
    public void With_two_gold_a_hint_changes_nothing_at_all()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(SaveKeys.Golda, 2));
        level.TapLetters(1, "ER");
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        level.Host.Step(30);
        // The typed letters survive, so the price has to be checked before the puzzle is reset: a
        // refused hint must not cost the player their input.
        Assert.Equal("ER", level.Input(1));
        Assert.Equal(2, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(0, level.Store.Read("TIGER"));
    }

    /// <summary>
    /// Seven gold pays for two letters at 3 each and leaves 1, so the saved count goes from 1 to 3
    /// and the line reads TIG.
    /// </summary>
    [Fact]
    public void Revealing_the_rest_of_five_tiles_from_one_with_seven_gold_reveals_two_and_leaves_one_gold()
    {
        using var level = new LevelFixture(["TIGER"], before: s =>
        {
            s.Write("TIGER", 1);
            s.Write(SaveKeys.Golda, 7);
        });
        // Lets the letter that was already saved return to its slot before the next ones are
        // bought.
        level.Host.Step(30);
        level.Hints(1).OtkrSlovo();
        level.Host.Step(30);
        Assert.Equal(3, level.Store.Read("TIGER"));
        Assert.Equal(1, level.Store.Read(SaveKeys.Golda));
        Assert.Equal("TIG", level.Input(1));
    }

    [Fact]
    public void Revealing_every_letter_solves_the_word_and_adds_nothing_to_the_rating()
    {
        using var level = new LevelFixture(["CAT", "DOG"], before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.Golda, 20);
        });
        level.Host.Tap(level.Screen.Puzzle(1).Word.Owner);
        level.Host.Step(30);
        Assert.Equal(1, level.Store.Read("Level1SlovoENG1"));
        Assert.Equal(3, level.Store.Read("CAT"));
        // Three letters cost 9 and the solve still pays its one coin, so 20 becomes 12. The rating
        // stays at zero, although the word counts as solved.
        Assert.Equal(20 - 9 + 1, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(0, level.Store.Read(SaveKeys.Rejting));
    }

    [Fact]
    public void A_hint_with_nothing_left_to_reveal_takes_no_gold_and_changes_nothing()
    {
        using var level = new LevelFixture(["CAT", "DOG"], before: s =>
        {
            s.Write("CAT", 3);
            s.Write(SaveKeys.Golda, 9);
        });
        // All three letters of CAT are already saved, so the puzzle solves itself while starting
        // and pays one coin: 9 becomes 10 before any hint is asked for.
        level.Host.Step(5);
        Assert.Equal(1, level.Store.Read("Level1SlovoENG1"));
        Assert.Equal(10, level.Store.Read(SaveKeys.Golda));
        var hints = level.Hints(1);
        // Both entry points are called repeatedly without the button, so the refusal has to come
        // from the hint code itself. There is gold for three letters, which rules out the price as
        // the reason.
        for (int i = 0; i < 3; i++)
        {
            hints.OtkrytBuk();
            hints.Sta();
        }
        level.Host.Step(30);
        Assert.Equal(3, level.Store.Read("CAT"));
        Assert.Equal(10, level.Store.Read(SaveKeys.Golda));
    }

    [Fact]
    public void Puzzles_with_the_same_answer_share_their_revealed_letters_in_every_language()
    {
        using var level = new LevelFixture(["ARBUZ", "DOG"], language: Alphabet.English, before: s => s.Write(SaveKeys.Golda, 3));
        level.Hints(1).OtkrytBuk();
        Assert.Equal(1, level.Store.Read("ARBUZ"));
        // The second level gets the first one's store but another language. The letter still
        // appears, because the count is saved under the answer with no language in the key.
        using var other = new LevelFixture(["ARBUZ"], language: Alphabet.Turkish, store: level.Store);
        other.Host.Step(5);
        Assert.Equal("A", other.Input(1));
    }

    /// <summary>
    /// The limit is exclusive: 1000 is still written as a number and 1001 is the first value shown
    /// as infinity. Negative gold is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "∞")]
    [InlineData(-4, "-4")]
    public void The_gold_counter_shows_the_saved_gold_or_infinity_above_a_thousand(int gold, string shown)
    {
        using var level = new LevelFixture(["CAT"]);
        // Written behind the counter's back after the level has started, so one frame has to be
        // enough for the label to follow the store.
        level.Store.Write(SaveKeys.Golda, gold);
        level.Host.Step();
        Assert.Equal(shown, level.Screen.Parts.Gold.TextGolda!.Text);
    }

    [Fact]
    public void Gold_falling_from_1001_after_a_hint_shows_998_on_the_next_frame()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(SaveKeys.Golda, 1001));
        var label = level.Screen.Parts.Gold.TextGolda!;
        Assert.Equal("∞", label.Text);
        level.Hints(1).OtkrytBuk();
        // The counter's value drops by the price of 3 at once, while the label text is only
        // checked after the next frame.
        Assert.Equal(998, level.Screen.Parts.Gold.Golda);
        level.Host.Step();
        Assert.Equal("998", label.Text);
    }

    /// <summary>
    /// Unlike gold, a rating written straight to the store is not noticed by the label. Code that
    /// changes it has to call ReloadRating, and the new text is there a frame later.
    /// </summary>
    [Fact]
    public void The_rating_counter_keeps_its_cached_value_until_told_to_reload()
    {
        using var level = new LevelFixture(["CAT"], before: s => s.Write(SaveKeys.Rejting, 12));
        var label = level.Screen.Parts.Rating.TextRejting!;
        Assert.Equal("12", label.Text);
        level.Store.Write(SaveKeys.Rejting, 50);
        level.Host.Step();
        Assert.Equal("12", label.Text);
        level.Screen.Parts.Rating.ReloadRating();
        level.Host.Step();
        Assert.Equal("50", label.Text);
    }
}

/// <summary>
/// Tests the choice of letter picture on a single tile with a label, without building a level.
/// </summary>
public sealed class LetterPictureTests
{
    /// <summary>
    /// The picture starts as "scene", so a test can tell that no letter matched. The holder passed
    /// in only carries tables: they are set on a component created in the world, which the tile
    /// then refers to. The caller has to dispose the returned host.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Tile) Tile(string letter, bool eng, bool tur, string[] bukvy, string[] pictures, SaveBukvyForSpriteToTurkey? holder = null)
    {
        SceneObject? tile = null;
        var host = new HeadlessHost();
        host.Load(world =>
        {
            tile = world.CreateObject("Tile");
            tile.AddComponent<Image>().Picture = "scene";
            world.CreateObject("Letter", tile).AddComponent<TextLabel>().Text = letter;
            var sprite = tile.AddComponent<VyborBukvyImage>();
            sprite.ENG = eng;
            sprite.TUR = tur;
            sprite.Bukvy = bukvy;
            sprite.ImageBukv = pictures;
            if (holder != null)
            {
                var h = world.CreateObject("Holder").AddComponent<SaveBukvyForSpriteToTurkey>();
                h.Bukvy = holder.Bukvy;
                h.ImageBukv = holder.ImageBukv;
                sprite.SaveBuk = h;
            }
        });
        host.Step();
        return (host, tile!);
    }

    private static string? PictureOf(SceneObject tile) => tile.GetComponent<Image>()!.Picture;

    private static bool LabelShown(SceneObject tile) => LevelFixture.LetterOf(tile).Enabled;

    /// <summary>
    /// Picture numbers count from zero, so Z, the 26th letter, gives 25. The lower-case a matches
    /// no entry and keeps the old picture, yet its label is hidden all the same.
    /// </summary>
    [Theory]
    [InlineData("ru", "Я", false, false, "letter/ru/31")]
    [InlineData("en", "Z", true, false, "letter/en/25")]
    [InlineData("en", "a", true, false, "scene")]
    public void A_tile_takes_the_picture_of_its_letter_and_hides_its_label(string code, string letter, bool eng, bool tur, string picture)
    {
        var alphabet = Alphabet.ForCode(code)!;
        var (host, tile) = Tile(letter, eng, tur, alphabet.Bukvy(), alphabet.ImageBukv());
        using (host)
        {
            Assert.Equal(picture, PictureOf(tile));
            Assert.False(LabelShown(tile));
            Assert.Equal(letter, LevelFixture.LetterOf(tile).Text);
        }
    }

    [Fact]
    public void An_English_tile_never_matches_past_entry_25()
    {
        // The Russian table does have an entry 26, so only the limit that goes with ENG can keep
        // this letter from matching.
        var bukvy = Alphabet.Russian.Bukvy();
        var (host, tile) = Tile(bukvy[26], eng: true, tur: false, bukvy, Alphabet.Russian.ImageBukv());
        using (host)
        {
            Assert.Equal("scene", PictureOf(tile));
        }
    }

    [Fact]
    public void A_Turkish_tile_takes_its_tables_from_the_holder_even_with_English_set()
    {
        // The tile's own tables hold nothing that matches, so a picture can only come from the
        // holder. İ is the twelfth Turkish letter, hence 11.
        var wrong = Enumerable.Repeat("?", 32).ToArray();
        var holder = new SaveBukvyForSpriteToTurkey { Bukvy = Alphabet.Turkish.Bukvy(), ImageBukv = Alphabet.Turkish.ImageBukv() };
        var (host, tile) = Tile("İ", eng: true, tur: true, (string[])wrong.Clone(), (string[])wrong.Clone(), holder);
        using (host)
        {
            Assert.Equal("letter/tr/11", PictureOf(tile));
            Assert.Equal(Alphabet.Turkish.Bukvy(), tile.GetComponent<VyborBukvyImage>()!.Bukvy);
        }
    }

    /// <summary>
    /// The letter A is in the two-entry holder and still gets no picture, so a table this short is
    /// not used even for the letters it has. The label stays on, which keeps the tile readable.
    /// </summary>
    [Fact]
    public void A_short_Turkish_holder_leaves_the_label_shown_and_the_picture_as_it_was()
    {
        var holder = new SaveBukvyForSpriteToTurkey { Bukvy = ["A", "B"], ImageBukv = ["pa", "pb"] };
        var (host, tile) = Tile("A", eng: false, tur: true, new string[32], new string[32], holder);
        using (host)
        {
            Assert.Equal("scene", PictureOf(tile));
            Assert.True(LabelShown(tile));
        }
    }
}

/// <summary>
/// Guards the gap between a hint's letter appearing and the end of the puzzle reset, when the
/// player can already type.
/// </summary>
public sealed class HintRaceTests
{
    [Fact]
    public void A_letter_typed_right_after_a_hint_stays_in_the_line_when_the_reset_puts_the_hints_back()
    {
        using var level = new LevelFixture(["TIGER", "LION"], frameTime: 0.05f, before: s => s.Write(Lexitap.Game.Core.SaveKeys.Golda, 3));
        level.Hints(1).Sta();
        level.Host.Step(3);
        Assert.Equal("T", level.Input(1));
        level.TapLetters(1, "I");
        Assert.Equal("TI", level.Input(1));
        level.Host.Step(10);
        Assert.Equal("TI", level.Input(1));
        level.TapLetters(1, "GER");
        level.Host.Step();
        // Solving the word shows that the kept letter also counts in the check, not just in the
        // visible line.
        Assert.True(level.Check(1).Solved);
    }
}

/// <summary>
/// Covers what the hint buttons tell the player: the price caption and whether a letter can be
/// afforded.
/// </summary>
public sealed class HintLookTests
{
    [Theory]
    [InlineData("en", "3/letter")]
    [InlineData("ru", "3/буква")]
    [InlineData("tr", "3/harf")]
    public void The_word_hint_says_its_price_per_letter_in_the_language_and_it_holds_whatever_is_left(string code, string caption)
    {
        using var level = new LevelFixture(["TIGER", "LION"], language: Lexitap.Game.Content.Alphabet.ForCode(code), before: s =>
        {
            s.Write(Lexitap.Game.Core.SaveKeys.Golda, 20);
            s.Write("TIGER", 1);
        });
        var price = level.Puzzle(1).Find("Hints/Word/Price")!.GetComponent<TextLabel>()!;
        Assert.Equal(caption, price.Text);
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        level.Host.Step(10);
        Assert.Equal(2, level.Store.Read("TIGER"));
        // One letter fewer is left to reveal, but the caption gives a price per letter and not a
        // total, so it must not change.
        Assert.Equal(caption, price.Text);

        // and it charges that per letter, as far as the gold goes
        level.Store.Write(Lexitap.Game.Core.SaveKeys.Golda, 7);
        level.Host.Tap(level.Screen.Puzzle(1).Word.Owner);
        level.Host.Step(10);
        // Two letters had been revealed, and 7 gold buys two more for 6, so four are revealed and
        // 1 gold is left.
        Assert.Equal(4, level.Store.Read("TIGER"));
        Assert.Equal(1, level.Store.Read(Lexitap.Game.Core.SaveKeys.Golda));
    }

    [Fact]
    public void The_hint_buttons_look_faded_while_the_gold_cannot_pay_for_a_letter()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(Lexitap.Game.Core.SaveKeys.Golda, 2));
        var letter = level.Screen.Puzzle(1).Letter.Owner.GetComponent<Image>()!;
        var word = level.Screen.Puzzle(1).Word.Owner.GetComponent<Image>()!;
        Assert.Equal((HintAffordable.FadedAlpha, HintAffordable.FadedAlpha), (letter.Color.A, word.Color.A));
        level.Store.Write(Lexitap.Game.Core.SaveKeys.Golda, 3);
        // One frame after the gold reaches 3 both buttons are opaque, so the look follows the
        // store while the level runs and is not fixed at its start.
        level.Host.Step();
        Assert.Equal(((byte)255, (byte)255), (letter.Color.A, word.Color.A));
    }
}
