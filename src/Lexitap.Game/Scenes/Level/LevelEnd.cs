using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Hints;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Builds a level's end on its success card: the tally that counts the level as it is played, and the summary that
/// the last word brings up (a celebration, the words and letters bought, the gold and rating with what the level
/// earned, where the coin and the star of the last solve land, and the level it has opened).
/// </summary>
public static class LevelEnd
{
    public const string SummaryName = "Level Summary";

    public static LevelEndParts Place(SceneObject card, SceneObject board, ButtonContinued continued, IReadOnlyList<PuzzleParts> puzzles,
        Reklama? video, CounterEcho echo, Alphabet language, int level, string namePrefs, bool opensNext)
    {
        var theme = card.World.Theme;
        var scale = card.World.Scale;
        var world = card.World;
        var texts = LevelEndTexts.For(language);
        var tally = board.AddComponent<LevelTally>();
        tally.Level = namePrefs;

        var group = world.CreateObject(SummaryName, card);
        var title = UiKit.Label(group, "Title", "", 0, 0, 64f, theme.Indigo, bold: true);
        title.Width = scale.Size(860f);
        var burst = title.Owner.AddComponent<StarBurst>();
        for (int i = 0; i < 12; i++)
        {
            var spark = UiKit.Icon(title.Owner, i % 3 == 0 ? Pictures.Party : Pictures.Star, 0, 0, i % 3 == 0 ? 70f : 54f, "Burst " + i);
            spark.CatchesTaps = false;
            spark.Owner.Hide();
            burst.Stars.Add(spark);
        }
        var counts = UiKit.Label(group, "Counts", "", 0, 0, 42f, theme.SoftInk);
        counts.Width = scale.Size(860f);

        var row = world.CreateObject("Counters", group);
        // each counter beside its icon, with what the level earned under it
        var coin = UiKit.Icon(row, Pictures.Coin, -275f, 0, 80f, "Coin");
        var gold = Figure(row, "Gold", -135f, 20f, 52f, theme.Ink);
        var goldEarned = Figure(row, "Gold Earned", -135f, -34f, 36f, theme.Green);
        var star = UiKit.Icon(row, Pictures.Star, 85f, 0, 80f, "Star");
        var rating = Figure(row, "Rating", 225f, 20f, 52f, theme.Ink);
        var ratingEarned = Figure(row, "Rating Earned", 225f, -34f, 36f, theme.Green);
        // larger text: each figure and what the level earned move apart, in a row grown as much (see Entries)
        var sizes = TextSizes.Of(card.Root);
        foreach (var figure in new[] { gold, rating })
        {
            sizes.Move(figure.Owner, (t, _) => new Vector2(0, CountersApart * (t - 1f)));
        }
        foreach (var figure in new[] { goldEarned, ratingEarned })
        {
            sizes.Move(figure.Owner, (t, _) => new Vector2(0, -CountersApart * (t - 1f)));
        }

        TextLabel? opened = null;
        if (opensNext)
        {
            opened = UiKit.Label(group, "Opened", string.Format(CultureInfo.InvariantCulture, texts.Opened, level + 1), 0, 0, 52f, theme.Green, bold: true);
            opened.Width = scale.Size(860f);
        }
        group.Hide();

        var summary = group.AddComponent<LevelEndSummary>();
        summary.Tally = tally;
        summary.Group = group;
        summary.Title = title;
        summary.Counts = counts;
        summary.GoldEarned = goldEarned;
        summary.RatingEarned = ratingEarned;
        summary.Level = level;
        summary.TitleText = texts.Complete;
        summary.CountsText = texts.Summary;
        summary.Burst = burst;
        summary.Follow(continued);

        foreach (var puzzle in puzzles)
        {
            puzzle.Hints.LetterBought += tally.LetterBought;
            var check = puzzle.Check;
            check.WordSolved += word => tally.Solved(check, word);
            puzzle.Check.WordSolved += summary.Sum;
        }
        if (video != null)
        {
            video.RewardPaid += tally.GoldPaid;
        }

        // the echo of the counters after the last word, when the top menu has gone: the card's own
        var cardEcho = row.AddComponent<CounterEcho>();
        cardEcho.AfterLastWord = true;
        cardEcho.GoldText = gold;
        cardEcho.RatingText = rating;
        cardEcho.Coin = echo.Coin;
        cardEcho.Star = echo.Star;
        cardEcho.CoinFrom = echo.CoinFrom;
        cardEcho.StarFrom = echo.StarFrom;
        cardEcho.CoinTo = coin.Owner;
        cardEcho.StarTo = star.Owner;
        cardEcho.TopMenu = echo.TopMenu;
        foreach (var puzzle in puzzles)
        {
            puzzle.Check.WordSolved += cardEcho.Celebrate;
        }
        return new LevelEndParts(group, summary, tally, title, counts, row, gold, rating, goldEarned, ratingEarned, opened) { Echo = cardEcho };
    }

    /// <summary>How far the counters' figures move apart per unit of text factor over 1.</summary>
    private const float CountersApart = 30f;

    private const float CountersHeight = 110f;

    // the figures' own growth and their moving apart
    private const float CountersGrowth = 2f * CountersApart + 88f;

    /// <summary>
    /// A figure beside its icon: left-aligned in a box wide enough for four digits, and for four at twice the size
    /// (the box reaches right as far as the next icon leaves room; its left edge is where the figure starts).
    /// </summary>
    private static TextLabel Figure(SceneObject row, string name, float x, float y, float size, Color32 colour)
    {
        var scale = row.World.Scale;
        const float width = 180f, wide = 260f;
        var label = UiKit.Label(row, name, "", x + (wide - width) / 2f, y, size, colour, bold: true);
        label.Width = scale.Size(wide);
        label.Align = TextAlign.Left;
        return label;
    }

    /// <summary>The rows the summary takes on the card's column, in order.</summary>
    public static IEnumerable<ColumnEntry> Entries(LevelEndParts end)
    {
        yield return new ColumnEntry(end.Title.Owner);
        yield return new ColumnEntry(end.Counts.Owner);
        yield return new ColumnEntry(end.Counters, end.Counters.World.Scale.Size(CountersHeight + CountersGrowth * (end.Counters.World.Scale.Text - 1f)));
        if (end.Opened != null)
        {
            yield return new ColumnEntry(end.Opened.Owner);
        }
    }
}

/// <summary>A level's end, as its builder hands it back.</summary>
/// <param name="Group">The summary on the success card, shown after the level's last word.</param>
/// <param name="Summary">What fills and shows it.</param>
/// <param name="Tally">The level's own count of words, letters bought, gold and rating.</param>
/// <param name="Title">The celebration's line: "Level N complete!".</param>
/// <param name="Counts">The words solved and letters bought.</param>
/// <param name="Counters">The row of the gold and rating, each with what the level earned.</param>
/// <param name="Gold">The gold, counting up as the last solve's coin lands.</param>
/// <param name="Rating">The rating, counting up as its star lands.</param>
/// <param name="GoldEarned">The gold the level earned.</param>
/// <param name="RatingEarned">The rating the level earned.</param>
/// <param name="Opened">"Level N+1 is open"; none when there is no next level to open.</param>
public sealed record LevelEndParts(SceneObject Group, LevelEndSummary Summary, LevelTally Tally, TextLabel Title, TextLabel Counts,
    SceneObject Counters, TextLabel Gold, TextLabel Rating, TextLabel GoldEarned, TextLabel RatingEarned, TextLabel? Opened)
{
    /// <summary>The echo of the counters on the card, which the last solve's coin and star fly to.</summary>
    public required CounterEcho Echo { get; init; }
}
