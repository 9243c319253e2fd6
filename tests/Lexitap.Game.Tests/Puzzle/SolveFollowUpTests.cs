/*
 * Plays words to their solve and checks what the success panel then holds and what the WordSolved
 * event tells. SolveAndContinue carries a test past a word: it types it, waits until the panel is
 * ready and taps Continue, which brings up the next puzzle. The tests stop short of that tap on
 * the word they are about, because the panel has to be up while it is looked at.
 */
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

/// <summary>What follows a solve on the success panel: the answer row of the solved word, and after the level's last word its offer.</summary>
public sealed class SolveFollowUpTests
{
    /// <summary>
    /// Words have to be given in the level's order, since each Continue leads to the next one.
    /// ModalPanel.ReadyAfter runs out between the solve and the tap, so the panel has had its
    /// opening time before Continue is used.
    /// </summary>
    private static void SolveAndContinue(LevelFixture level, int number, string word)
    {
        level.TapLetters(number, word);
        level.Host.Step();
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        level.Host.Step();
    }

    [Theory]
    // a next level to open: its button
    [InlineData(3)]
    // the language's last shipped level: the note that more are coming
    [InlineData(0)]
    public void The_offer_shows_after_the_levels_last_word_and_not_before(int selectorLevels)
    {
        using var level = new LevelFixture(["GO", "UP", "AT"], selectorLevels: selectorLevels, before: s => s.Write(SaveKeys.ENG, 1));
        // What counts as the offer depends on the case: with selector levels it is the selector's
        // Next button, with none it is the MoreLevels note.
        var offer = selectorLevels > 0 ? level.Screen.Selector!.Next.Owner : level.Screen.MoreLevels!;
        var continued = level.Screen.Parts.Continue;

        SolveAndContinue(level, 1, "GO");
        SolveAndContinue(level, 2, "UP");
        Assert.False(offer.ActiveSelf);
        Assert.False(continued.Exit);

        level.TapLetters(3, "AT");
        level.Host.Step();
        Assert.True(continued.Exit);
        Assert.True(offer.ActiveInHierarchy);
    }

    [Fact]
    public void Each_solved_words_answer_row_shows_on_the_panel_and_the_next_words_stays_hidden_until_it_is_solved()
    {
        using var level = new LevelFixture(["GO", "UP", "AT"], before: s => s.Write(SaveKeys.ENG, 1));
        var holder = level.Screen.Parts.Holder;
        SolveAndContinue(level, 1, "GO");
        Assert.False(level.Puzzle(2).Find("PrO/Answer")!.ActiveSelf);

        level.TapLetters(2, "UP");
        level.Host.Step();
        // The solved word's PrO object is moved out of its puzzle into the panel's holder, so the
        // puzzle no longer finds it. The holder having a single child also shows that the first
        // word's display is gone by now.
        var display = Assert.Single(holder.Children);
        Assert.Null(level.Puzzle(2).Find("PrO"));
        Assert.Equal("PrO", display.Name);
        Assert.True(display.Child(ShowAnswerOnArrival.AnswerRowName)!.ActiveInHierarchy);
        Assert.Equal(["U", "P", "!"], display.Child(ShowAnswerOnArrival.AnswerRowName)!.Children.Select(c => c.GetComponent<TextLabel>()!.Text));
        Assert.False(level.Puzzle(3).Find("PrO/Answer")!.ActiveSelf);
    }

    [Fact]
    public void A_solve_tells_its_answer_and_the_rating_it_paid_once()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write(SaveKeys.Golda, 6));
        var told = new List<SolvedWord>();
        level.Check(1).WordSolved += told.Add;
        level.Hints(1).OtkrSlovo();
        level.Host.Step(30);
        Assert.Empty(told);

        // The hint has left TI standing, so GER completes TIGER. The list gathers each call of the
        // event, so a second call within these five frames would fail Assert.Single.
        level.TapLetters(1, "GER");
        level.Host.Step(5);
        var word = Assert.Single(told);
        Assert.Equal(("TIGER", 3), (word.Answer, word.RatingGain));
        Assert.Same(level.Screen.Parts.Holder, word.Display!.Parent);
    }
}
