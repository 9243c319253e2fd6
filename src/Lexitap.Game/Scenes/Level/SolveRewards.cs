using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Score;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Builds, on the success panel, the echo of the top menu's counters that counts up as a coin and a star fly to
/// it, and the card's rise into place; the level's builder hands <see cref="CounterEcho.Celebrate"/> every
/// puzzle's solve.
/// </summary>
public static class SolveRewards
{
    public const string EchoName = "Counters Echo";

    public static CounterEcho Place(SceneObject panel, TextLabel goldLine, TextLabel ratingLine, SceneObject topMenu, KolichestvoGoldy gold, Rejting rating)
    {
        var theme = panel.World.Theme;
        var scale = panel.World.Scale;
        var world = panel.World;
        var goldLabel = gold.TextGolda!;
        var ratingLabel = rating.TextRejting!;
        var coinAt = topMenu.Child("Coin")?.WorldPosition ?? goldLabel.Owner.WorldPosition - new Vector3(scale.Size(100f), 0, 0);
        var starAt = topMenu.Child("Star")?.WorldPosition ?? ratingLabel.Owner.WorldPosition - new Vector3(scale.Size(100f), 0, 0);
        var panelAt = panel.WorldPosition;

        // in the top bar's place, on either canvas (the bar and its counters may stand in their landscape places
        // already): the echo's parts are placed from where the counters stand now, the echo itself by as much as
        // each shape's counters stand apart from that
        float inBar = coinAt.Y - topMenu.WorldPosition.Y - panelAt.Y;
        float coinNow = scale.DesignSize(coinAt.X - topMenu.WorldPosition.X);
        var echo = world.CreateObject(EchoName, panel);
        echo.LocalPosition = new Vector3(scale.Size(LevelScene.PortraitCoinX - coinNow), scale.Size(LevelLayout.TopBarY) + inBar, 0);
        Landscape.Move(echo, LevelLandscape.CoinX - coinNow, LevelLandscape.TopBarY + scale.DesignSize(inBar));
        // the pill ends at the canvas's right edge, as the counters' room for four digits does
        float left = coinAt.X - scale.Size(60f), right = ratingLabel.Owner.WorldPosition.X + scale.Size(Counters.FigureWidth / 2f + 10f);
        UiKit.Panel(echo, "Pill", scale.DesignSize((left + right) / 2f - panelAt.X), 0, scale.DesignSize(right - left), 116f, theme.CounterPill, 0.5f).CatchesTaps = false;
        var coin = UiKit.Icon(echo, Pictures.Coin, scale.DesignSize(coinAt.X - panelAt.X), 0, 80f, "Coin");
        var goldText = UiKit.Label(echo, "Gold", "", scale.DesignSize(goldLabel.Owner.WorldPosition.X - panelAt.X), 0, scale.DesignTextSize(goldLabel.FontSize), theme.Ink, bold: true);
        var star = UiKit.Icon(echo, Pictures.Star, scale.DesignSize(starAt.X - panelAt.X), 0, 80f, "Star");
        var ratingText = UiKit.Label(echo, "Rating", "", scale.DesignSize(ratingLabel.Owner.WorldPosition.X - panelAt.X), 0, scale.DesignTextSize(ratingLabel.FontSize), theme.Ink, bold: true);

        var flyingCoin = UiKit.Icon(panel, Pictures.Coin, 0, 0, 72f, "Flying Coin").Owner;
        flyingCoin.Hide();
        var flyingStar = UiKit.Icon(panel, Pictures.Star, 0, 0, 72f, "Flying Star").Owner;
        flyingStar.Hide();

        // the card rises into place as the panel comes
        panel.Child("Card")?.AddComponent<RiseIntoPlace>();

        var counter = echo.AddComponent<CounterEcho>();
        counter.GoldText = goldText;
        counter.RatingText = ratingText;
        counter.Coin = flyingCoin;
        counter.Star = flyingStar;
        counter.CoinFrom = goldLine;
        counter.StarFrom = ratingLine;
        counter.CoinTo = coin.Owner;
        counter.StarTo = star.Owner;
        counter.TopMenu = topMenu;
        echo.Hide();
        return counter;
    }
}
