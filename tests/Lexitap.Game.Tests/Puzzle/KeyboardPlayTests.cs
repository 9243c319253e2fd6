/*
 * Plays a level from the keyboard and checks that keys act as the matching taps would. Letters use
 * up tiles by the rules of the level's language, Backspace, Delete, Space and Enter do the work of
 * editing, dealing and continuing, and keys are ignored wherever taps are. Most results are read
 * from the input line, backed by the state of tiles and slots.
 */
using Lexitap.Engine.Input;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Tests.Support;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData("en", "TIGER", "tiger", "TIGER")]
    [InlineData("en", "TIGER", "t1g", "TG")]
    [InlineData("tr", "KIZ", "kız", "KIZ")]
    [InlineData("tr", "KIZ", "KIZ", "KIZ")]
    // a keyboard without Turkish letters types i for both: it fills a dotless I when no dotted İ is free
    [InlineData("tr", "KIZ", "kiz", "KIZ")]
    [InlineData("tr", "İKI", "iki", "İKI")]
    [InlineData("tr", "İKI", "ıkı", "IK")]
    [InlineData("en", "TIGER", "tıger", "TGER")]
    [InlineData("tr", "İNEK", "inek", "İNEK")]
    [InlineData("tr", "İNEK", "İNEK", "İNEK")]
    [InlineData("ru", "ЕЖ", "ёж", "ЕЖ")]
    [InlineData("ru", "ЕЖ", "Ёж", "ЕЖ")]
    public void Typing_taps_the_first_usable_tile_of_each_letter_by_the_languages_rules(string code, string answer, string typed, string line)
    {
        // The second word keeps the first from being the last of its level.
        using var level = new LevelFixture([answer, answer + "A"], language: Alphabet.ForCode(code));
        level.Host.Type(typed);
        Assert.Equal(line, level.Input(1));
        Assert.Equal(line.Length, level.Slots(1).Count(s => s.Children.Count > 0));
    }

    [Fact]
    public void Backspace_takes_back_the_last_letter_placed_but_never_a_revealed_one()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write("TIGER", 1));
        level.Host.Step(30);
        Assert.Equal("T", level.Input(1));
        level.TapLetters(1, "GI");
        level.Host.Type("e");
        Assert.Equal("TGIE", level.Input(1));

        level.Host.PressKey(Key.Backspace);
        level.Host.Step();
        Assert.Equal("TGI", level.Input(1));
        // Tiles are indexed by their place in the answer and slots by their place in the line. E
        // happens to be fourth in both, so index 3 serves for the two.
        var e = level.Tiles(1)[3];
        Assert.True(LevelFixture.Usable(e));
        Assert.Equal(Color32.White, LevelFixture.ColourOf(e));
        Assert.Empty(level.Slots(1)[3].Children);

        // Two letters of the player's are left, so three of the five presses meet nothing but the
        // revealed T, which has to stay with its tile used and its slot filled.
        for (int i = 0; i < 5; i++)
        {
            level.Host.PressKey(Key.Backspace);
        }
        level.Host.Step();
        Assert.Equal("T", level.Input(1));
        Assert.False(LevelFixture.Usable(level.Tiles(1)[0]));
        Assert.Single(level.Slots(1)[0].Children);

        level.Host.Type("iger");
        level.Host.Step();
        Assert.True(level.Check(1).Solved);
    }

    [Fact]
    public void Delete_is_the_reset_Space_deals_anew_and_Enter_continues_from_the_success_panel()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write(SaveKeys.ENG, 1));
        level.Host.Type("tig");
        level.Host.PressKey(Key.Delete);
        Assert.Equal("", level.Input(1));
        level.Host.Step(30);

        // ToList reads the positions now; a query left unevaluated would read the moved tiles
        // later and find no change.
        var before = level.Tiles(1).Select(t => t.LocalPosition).ToList();
        bool moved = false;
        // A new deal may happen to repeat the old one, so a few presses are allowed before the
        // test fails.
        for (int i = 0; i < 5 && !moved; i++)
        {
            level.Host.PressKey(Key.Space);
            moved = !before.SequenceEqual(level.Tiles(1).Select(t => t.LocalPosition));
        }
        Assert.True(moved);

        level.Host.Type("tiger");
        level.Host.Step();
        Assert.True(level.Success.ActiveSelf);
        // The next word must not take letters while the success panel is up, or it would be partly
        // filled before the player sees it.
        level.Host.Type("lion");
        Assert.Equal("", level.Input(2));
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.PressKey(Key.Enter);
        Assert.False(level.Success.ActiveSelf);
        level.Host.Type("lion");
        level.Host.Step();
        Assert.True(level.Check(2).Solved);
    }

    [Fact]
    public void Keys_do_nothing_while_taps_are_stopped()
    {
        var adverts = new CoveringAdverts();
        using var level = new LevelFixture(["TIGER"], adverts: adverts);
        level.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!.Enabled = false;
        level.Host.Type("tig");
        Assert.Equal("", level.Input(1));
        // Taps are allowed again first, so that in the second half the advert alone can be what
        // stops the keys.
        level.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!.Enabled = true;
        adverts.Up = true;
        level.Host.Type("tig");
        Assert.Equal("", level.Input(1));
    }

    /// <summary>
    /// A saved rating of 0 stands for a player who has found no letter yet; a single point is
    /// enough to hide the line from the start.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_line_that_says_letters_can_be_typed_shows_only_until_the_first_word_is_solved(int rating, bool shown)
    {
        using var level = new LevelFixture(["CAT", "DOG"], before: s => s.Write(SaveKeys.Rejting, rating));
        var hint = level.Screen.TypeHint;
        Assert.Equal(shown, hint.Enabled && hint.Owner.ActiveInHierarchy);
        Assert.NotEmpty(hint.Text);

        level.Host.Type("cat");
        level.Host.Step();
        Assert.True(level.Check(1).Solved);
        // In the first case this is the change from shown to hidden; in the second the line simply
        // stays off.
        Assert.False(hint.Enabled);
    }
}
