using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>The hints' own words: why a hint was refused, and what the word hint costs a letter.</summary>
public sealed record HintNoticeTexts(string NotEnoughGold, string PerLetter)
{
    public static HintNoticeTexts For(Alphabet language)
    {
        string price = OtkrytBukvu.Price.ToString(CultureInfo.InvariantCulture);
        string reward = "+" + Reklama.Reward.ToString(CultureInfo.InvariantCulture);
        return language.Language switch
        {
            Language.Russian => new("Не хватает золота — посмотрите видео за " + reward, price + "/буква"),
            Language.Turkish => new("Yeterli altın yok — " + reward + " için video izleyin", price + "/harf"),
            Language.English => new("Not enough gold — watch a video for " + reward, price + "/letter"),
            _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "HintNoticeTexts has no texts in this language."),
        };
    }
}

/// <summary>Builds the line under the hint bar that says why a hint was refused, and wires the hint buttons to it.</summary>
public static class HintNotices
{
    public const string NoticeName = "Gold Notice";

    /// <summary>
    /// Where the line sits: just above the hint bar, below the tiles' lower row, on a card of its own so that it
    /// reads over the line that says letters can be typed; under the hint bar it would lie in the banner's strip.
    /// </summary>
    public const float NoticeY = LevelLayout.HintsY + 103f;

    public const float NoticeHeight = 60f;

    /// <summary>The notice of a level scene; <see cref="Nudging"/> gives it the video button to nudge.</summary>
    public static GoldShortNotice Place(SceneObject canvas, Alphabet language)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var holder = canvas.World.CreateObject(NoticeName, canvas);
        var card = UiKit.Panel(holder, "Card", 0, NoticeY, 1050f, NoticeHeight, theme.Card, 0.5f);
        card.CatchesTaps = false;
        // at a larger text size the line about typing under it is taller: the card grows down over it, short of the hint bar
        var sizes = TextSizes.Of(canvas);
        sizes.Grow(card, (size, t) => new Vector2(size.X, size.Y + MathF.Min(16f * (t - 1f), 12f)));
        sizes.Move(card.Owner, (t, _) => new Vector2(0, -MathF.Min(8f * (t - 1f), 6f)));
        card.Owner.Hide();
        var line = UiKit.Label(holder, "Text", HintNoticeTexts.For(language).NotEnoughGold, 0, NoticeY, 40f, theme.NoticeInk, bold: true);
        line.Width = scale.Size(1040f);
        // on its card, between the tiles and the hint bar: one line, at its design size where it must
        UiKit.Box(line, 1040f, NoticeHeight);
        sizes.MayShrinkToDesign(line);
        line.Owner.Hide();
        var notice = holder.AddComponent<GoldShortNotice>();
        notice.Message = line;
        notice.Backing = card.Owner;
        return notice;
    }

    /// <summary>The notice nudges the rewarded-video button when it comes up and a video is loaded.</summary>
    public static void Nudging(GoldShortNotice notice, Button video) => notice.Video = video.Owner.AddComponent<VideoNudge>();

    /// <summary>A press of this hint button that the gold cannot pay shakes it and brings up the notice.</summary>
    public static void Refuse(Button hint, GoldShortNotice notice)
    {
        var refused = hint.Owner.AddComponent<RefusedHint>();
        refused.Notice = notice;
        hint.Bind(refused.Act);
    }
}
