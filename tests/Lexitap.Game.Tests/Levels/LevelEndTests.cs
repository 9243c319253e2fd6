/*
 * Plays short levels to their last word through a `LevelFixture` and checks the end card: its
 * summary, its counters, the star that flies to it and the level choice opened from it. `Play` is
 * the shared path for the tests run in each language: it solves three words, buys one letter on
 * the way and stops after the counters have run. The other tests build smaller levels of their
 * own, one to follow the star frame by frame and one to end the whole game.
 */
using System.Numerics;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

/// <summary>A level's last word brings its end: a celebration with the level's summary, the level it opened, and a level choice.</summary>
public sealed class LevelEndTests
{
    /// <summary>
    /// Each code listed here must also be a key of `Words`, or `Play` throws on the lookup. A new
    /// alphabet therefore needs three words there.
    /// </summary>
    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    /// <summary>
    /// The second word needs at least two letters, because `Play` buys its first letter and taps
    /// only the rest.
    /// </summary>
    private static readonly Dictionary<string, string[]> Words = new()
    {
        ["en"] = ["CAT", "DOG", "OWL"],
        ["ru"] = ["КОТ", "ДОМ", "СОК"],
        ["tr"] = ["KUŞ", "EV", "İPEK"],
    };

    private static LevelFixture Play(string code, out string[] answers)
    {
        answers = Words[code];
        var language = Alphabet.ForCode(code)!;
        // The scene index is that of the English level 1 for each language; the letters and texts
        // follow the `language` argument and the flag written before the start. `Golda` starts at
        // 3 so that there is something to buy a letter with.
        var level = new LevelFixture(answers, language, sceneIndex: SceneNumbers.Level(Language.English, 1), selectorLevels: 3, frameTime: 0.05f,
            before: s => { s.Write(LanguageFlags.FlagOf(language.Language), 1); s.Write(SaveKeys.Golda, 3); });
        for (int k = 1; k <= answers.Length; k++)
        {
            if (k == 2)
            {
                // one letter bought on the second word
                level.Host.Tap(level.Screen.Puzzle(2).Letter.Owner);
                // The bought letter must be in place before the rest is tapped. It fills the first
                // position, so `EV` leaves only `V` to tap.
                level.Host.Step(4);
                level.TapLetters(2, answers[1][1..]);
            }
            else
            {
                level.TapLetters(k, answers[k - 1]);
            }
            level.Host.Step();
            // Checked after every word: the end group must stay hidden after words 1 and 2 and
            // show after word 3.
            Assert.Equal(k == answers.Length, level.Screen.End.Group.ActiveInHierarchy);
            // Continue is tapped only between words; after the last one the card has to stay up
            // for the caller to inspect.
            if (k < answers.Length)
            {
                level.Host.RunFor(ModalPanel.ReadyAfter);
                level.Host.Tap(level.Screen.Parts.Continue.Owner);
            }
        }
        // Runs past the end of the counters' animation, so the figures on the card are final when
        // the caller reads them.
        level.Host.RunFor(CounterEcho.Lasts + 0.2f);
        return level;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_last_word_sums_up_the_level_beside_the_cards_own_lines(string code)
    {
        using var level = Play(code, out var answers);
        var texts = LevelEndTexts.For(Alphabet.ForCode(code)!);
        var end = level.Screen.End;
        // One point for each letter, less the one that was bought. `CAT`, `DOG` and `OWL` give 9 -
        // 1 = 8, and `KUŞ`, `EV` and `İPEK` also give 3 + 2 + 4 - 1 = 8.
        int rating = answers.Sum(a => a.Length) - 1;

        Assert.Equal(string.Format(texts.Complete, 1), end.Title.Text);
        // Three words solved and one letter bought.
        Assert.Equal(string.Format(texts.Summary, 3, 1), end.Counts.Text);
        Assert.Equal("+3", end.GoldEarned.Text);
        Assert.Equal("+" + rating, end.RatingEarned.Text);
        Assert.Equal(string.Format(texts.Opened, 2), end.Opened!.Text);
        // the card's counters have counted up to what the game holds
        Assert.Equal(level.Store.Read(SaveKeys.Golda).ToString(), end.Gold.Text);
        Assert.Equal(level.Store.Read(SaveKeys.Rejting).ToString(), end.Rating.Text);
        // The fixture wrote no rating beforehand, so the stored total equals what this level
        // earned.
        Assert.Equal(rating, level.Store.Read(SaveKeys.Rejting));
        // counted under the game's own keys
        string prefix = level.Check(1).NamePrefs[..^1];
        Assert.Equal(3, level.Store.Read(SaveKeys.Tally(prefix, LevelTally.Words)));
        Assert.Equal(1, level.Store.Read(SaveKeys.Tally(prefix, LevelTally.Letters)));

        // the card keeps its own lines, and the rating prompt comes as after every level while not rated
        Assert.True(level.Screen.Parts.HintReward.Owner.ActiveInHierarchy);
        // This line of the card is about the last word alone, not the level: `OWL` gives +3 and
        // `İPEK` gives +4.
        Assert.StartsWith("+" + answers[2].Length, level.Screen.Parts.RatingReward.Text);
        Assert.True(level.Screen.Parts.RatingPrompt.ActiveInHierarchy);
        var visible = VisibleTexts.Of(level.Host.World).Select(t => t.Text).ToList();
        Assert.Contains(end.Title.Text, visible);
        Assert.Contains(end.Opened.Text, visible);
    }

    [Fact]
    public void The_last_solves_star_flies_to_the_cards_star_while_the_top_bar_is_gone()
    {
        // A single three-letter word ends the level at once and makes the final rating 3. The
        // short frame time gives the flight many frames to sample.
        using var level = new LevelFixture(["CAT"], frameTime: 0.02f);
        level.TapLetters(1, "CAT");
        level.Host.Step();
        var echo = level.Screen.End.Echo;
        Assert.False(level.Screen.Parts.TopMenu.ActiveInHierarchy);
        // the star's last place in flight, frame by frame, is where the card's star stands
        Vector3? last = null;
        // A hundred frames of 0.02 are two seconds of play. `last` is overwritten while the star
        // shows, so it ends as the last position at which the star was visible.
        for (int frame = 0; frame < 100; frame++)
        {
            level.Host.Step();
            if (echo.Star!.ActiveInHierarchy)
            {
                last = echo.Star.WorldPosition;
            }
        }
        // Fails when the star never appeared, which the distance check could not tell.
        Assert.NotNull(last);
        var landing = echo.StarTo!.WorldPosition;
        // The tolerance is needed because positions are sampled once a frame, and the last one
        // seen may be just short of the landing point.
        Assert.True(Vector3.Distance(landing, last.Value) < 40f, $"the star ends its flight at {last}, the card's star is at {landing}");
        Assert.True(echo.StarTo.ActiveInHierarchy);
        level.Host.RunFor(CounterEcho.Lasts);
        Assert.False(echo.Star!.ActiveInHierarchy);
        Assert.Equal("3", level.Screen.End.Rating.Text);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_level_choice_is_titled_marks_every_level_in_words_and_can_be_closed(string code)
    {
        using var level = Play(code, out _);
        var texts = LevelEndTexts.For(Alphabet.ForCode(code)!);
        var selector = level.Screen.Selector!;
        level.Host.Tap(selector.Next.Owner);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        Assert.True(selector.Selector.ActiveInHierarchy);

        var title = selector.Selector.Child("Card")!.Child("Title")!.GetComponent<TextLabel>()!;
        Assert.Equal(string.Format(texts.Opened, 2), title.Text);
        // The fixture's choice has three levels: level 1 was just finished, level 2 became the
        // current one and level 3 is still locked. The order of the marks is the order of the
        // levels.
        Assert.Equal([texts.Finished, texts.Current, texts.Locked], selector.Marks.Select(m => m.Text));
        Assert.True(selector.Closed[0].Child("Check")!.ActiveInHierarchy);
        Assert.True(selector.Open[1].ActiveInHierarchy);
        Assert.True(selector.Closed[2].Child("Lock")!.ActiveInHierarchy);
        Assert.All(selector.Marks, m => Assert.True(m.Owner.ActiveInHierarchy));

        // Closing the choice must lead back to the end card with its Next button, so the player
        // can open the choice again.
        level.Host.Tap(selector.Close.Owner);
        Assert.False(selector.Selector.ActiveInHierarchy);
        Assert.True(level.Success.ActiveInHierarchy);
        Assert.True(selector.Next.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_games_last_word_sums_up_its_level_before_the_wipe_and_leaves_no_tally_behind()
    {
        // `endOfGame` makes the second word the last of the game, so solving it both sums up the
        // level and wipes the progress.
        using var level = new LevelFixture(["CAT", "DOG"], endOfGame: true, frameTime: 0.05f, before: s => s.Write(SaveKeys.ENG, 1));
        level.TapLetters(1, "CAT");
        level.Host.Step();
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        level.TapLetters(2, "DOG");
        level.Host.Step();

        var texts = LevelEndTexts.For(Alphabet.English);
        Assert.True(level.Screen.Parts.EndPanel.ActiveInHierarchy);
        // Two words and no bought letters, with one gold a word and 3 + 3 rating. The figures must
        // be taken before the wipe, since the tallies they come from are gone afterwards.
        Assert.Equal(string.Format(texts.Summary, 2, 0), level.Screen.End.Counts.Text);
        Assert.Equal("+2", level.Screen.End.GoldEarned.Text);
        Assert.Equal("+6", level.Screen.End.RatingEarned.Text);
        // No level follows the last one, so the card has no line about an opened level.
        Assert.Null(level.Screen.End.Opened);
        // The cast gives access to the list of stored keys, which is needed to show that no key
        // with the tallies' prefix is left, not merely that it reads 0.
        var store = (Engine.Storage.MemorySavedState)level.Store;
        Assert.DoesNotContain(store.Values.Keys, k => k.StartsWith("Lexitap.", StringComparison.Ordinal));
    }
}
