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
        UiKit.Label(button, "Title", title, 0, 27f, LevelLayout.CaptionSize, ink, bold: true);
        if (price.Length > ShortPrice)
        {
            // a price per letter ("3/letter") fills the line itself, without the coin
            UiKit.Label(button, "Price", price, 0, -27f, LevelLayout.CaptionSize, ink, bold: true);
            return;
        }
        UiKit.Icon(button, Pictures.Coin, -30f, -27f, 44f, "Coin");
        UiKit.Label(button, "Price", price, 22f, -27f, LevelLayout.CaptionSize, ink, bold: true);
    }
}
