/*
 * Builds the two counters side by side under one parent, each an icon that ignores taps, a label,
 * and a counter component on the parent that is handed the label.
 */
using Lexitap.Engine.Scene;
using Lexitap.Game.Hints;

namespace Lexitap.Game.Scenes;

/// <summary>The gold and rating counters with their coin and star, as every screen shows them.</summary>
public static class Counters
{
    public static (KolichestvoGoldy Gold, Rejting Rating) Place(SceneObject parent, float x, float y)
    {
        var coin = Ui.Panel(parent, "Coin", x, y, 80f, 80f, Palette.White, 0f);
        coin.Picture = Pictures.Coin;
        coin.CatchesTaps = false;
        var goldLabel = Ui.Label(parent, "Gold", "0", x + 100f, y, 56f, Palette.Ink, bold: true);
        var gold = parent.AddComponent<KolichestvoGoldy>();
        gold.TextGolda = goldLabel;

        // The star repeats the coin's layout 210 further right: with x = 100, the labels stand at
        // 200 and 410, the star at 310.
        var star = Ui.Panel(parent, "Star", x + 210f, y, 80f, 80f, Palette.White, 0f);
        star.Picture = Pictures.Star;
        star.CatchesTaps = false;
        var ratingLabel = Ui.Label(parent, "Rating", "0", x + 310f, y, 56f, Palette.Ink, bold: true);
        var rating = parent.AddComponent<Rejting>();
        rating.TextRejting = ratingLabel;
        return (gold, rating);
    }
}
