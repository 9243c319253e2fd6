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

    /// <summary>Puts the caption on <paramref name="button"/>; returns the price label.</summary>
    public static TextLabel Place(SceneObject button, string title, string price, Color32 ink)
    {
        UiKit.Label(button, "Title", title, 0, 24f, 40f, ink, bold: true);
        if (price.Length > ShortPrice)
        {
            // a price in words ("3 per letter") takes a smaller line, with the coin ahead of it
            UiKit.Icon(button, Pictures.Coin, -96f, -26f, 30f, "Coin");
            return UiKit.Label(button, "Price", price, 14f, -26f, 28f, ink, bold: true);
        }
        UiKit.Icon(button, Pictures.Coin, -28f, -26f, 40f, "Coin");
        var label = UiKit.Label(button, "Price", price, 22f, -26f, 42f, ink, bold: true);
        return label;
    }
}
