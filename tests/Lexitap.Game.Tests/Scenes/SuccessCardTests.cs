/*
 * Opens the success panel in several states and measures the boxes of what is drawn. One test
 * checks the distance from the answer's lowest letter to the rewards, with and without praise
 * between them; the other checks that a card made taller by a note or an offer still fits between
 * the hints and the rating prompt.
 */
using Lexitap.Engine.Ui;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>The success card takes the room of what it shows, and no more.</summary>
public sealed class SuccessCardTests
{
    [Theory]
    [InlineData("ru", true)]
    [InlineData("en", true)]
    [InlineData("tr", false)]
    public void The_praise_has_room_only_in_a_language_that_praises_and_the_rewards_follow_without_a_gap(string code, bool praised)
    {
        using var host = ScreenWalk.OpenLevel(code + "/success panel", out var level);
        var parts = level!.Parts;
        // Praise counts as shown only if its holder and at least one message in it are switched
        // on; an active but empty holder does not.
        Assert.Equal(praised, parts.Praise.ActiveSelf && parts.Praise.Children.Any(message => message.ActiveSelf));

        var rewards = VisibleButtons.BoxOf(host.World, parts.HintReward.Owner);
        var holder = parts.Holder.Children.Single();
        var picture = VisibleButtons.BoxOf(host.World, holder.Child("Picture")!);
        var answer = VisibleTexts.Of(host.World).Where(t => t.Object.Parent == holder.Child("Answer")).ToList();
        Assert.NotEmpty(answer);
        Assert.Equal(LevelLayout.CardPictureSize, picture.Right - picture.Left, 1f);
        // Heights grow upwards, so the smallest bottom is the lowest point of the answer's ink,
        // over as many texts as it is split into.
        float answerBottom = answer.Min(t => t.Ink.Bottom);
        Assert.True(answerBottom > rewards.Top, $"the answer's letters reach {answerBottom}, down to the rewards at {rewards.Top}");
        // With praise the gap must be 102 to 162 units (84 + 18, plus up to 60); without it, 0 to
        // 60. Room left reserved for absent praise would therefore fail.
        float praiseRoom = praised ? 84f + 18f : 0f;
        Assert.InRange(answerBottom - rewards.Top, praiseRoom, praiseRoom + 60f);
    }

    [Theory]
    [InlineData("ru/end of game")]
    [InlineData("en/last shipped word")]
    [InlineData("tr/next level offer")]
    public void With_a_note_or_an_offer_the_card_still_ends_above_the_hints_and_below_the_rating_prompt(string screen)
    {
        using var host = ScreenWalk.OpenLevel(screen, out var level);
        var card = VisibleButtons.BoxOf(host.World, level!.Parts.SuccessPanel.Child("Card")!);
        // The card's lower edge has to stay at least 60 units above the height at which the hints
        // are placed.
        Assert.True(card.Bottom >= LevelLayout.HintsY + 60f, $"the card reaches down to {card.Bottom}");
        var prompt = VisibleButtons.BoxOf(host.World, level.Parts.RatingPrompt);
        Assert.True(card.Top <= prompt.Bottom, $"the card {card} reaches into the rating prompt {prompt}");
    }
}
