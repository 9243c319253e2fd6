using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>A hint button's two lines: what it buys and its price in gold, with a coin.</summary>
public static class HintCaption
{
    /// <summary>The longest price drawn as a plain number beside its coin.</summary>
    public const int ShortPrice = 4;

    /// <summary>Puts the caption on <paramref name="button"/>.</summary>
    public static void Place(SceneObject button, string title, string price, Color32 ink)
    {
        var sizes = TextSizes.Of(button.Root);
        var name = UiKit.Label(button, "Title", title, 0, 27f, LevelLayout.CaptionSize, ink, LineWidth, LineHeight, bold: true);
        // larger text: the lines move apart as the button grows (see PuzzleBuilder)
        sizes.Move(name.Owner, (t, _) => new Vector2(0, Apart * (t - 1f)));
        if (price.Length > ShortPrice)
        {
            // a price per letter ("3/letter") fills the line itself, without the coin; in a full bar it may keep its design size
            var perLetter = UiKit.Label(button, "Price", price, 0, -27f, LevelLayout.CaptionSize, ink, LineWidth, LineHeight, bold: true);
            sizes.Move(perLetter.Owner, (t, _) => new Vector2(0, -Apart * (t - 1f)));
            sizes.MayShrinkToDesign(perLetter);
            return;
        }
        var coin = UiKit.Icon(button, Pictures.Coin, -30f, -27f, 44f, "Coin");
        var figure = UiKit.Label(button, "Price", price, 22f, -27f, LevelLayout.CaptionSize, ink, 60f, LineHeight, bold: true);
        sizes.Move(coin.Owner, (t, _) => new Vector2(0, -Apart * (t - 1f)));
        sizes.Move(figure.Owner, (t, _) => new Vector2(0, -Apart * (t - 1f)));
    }

    // each line's box, and how far the lines move apart per unit of text factor over 1
    private const float LineWidth = 220f;
    private const float LineHeight = 58f;
    private const float Apart = 8f;
}
