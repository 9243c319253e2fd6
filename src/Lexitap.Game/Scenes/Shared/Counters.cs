using Lexitap.Engine.Scene;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>The gold and rating counters with their coin and star, as every screen shows them.</summary>
public static class Counters
{
    public static (KolichestvoGoldy Gold, Rejting Rating) Place(SceneObject parent, float x, float y)
    {
        UiKit.Icon(parent, Pictures.Coin, x, y, 80f, "Coin");
        var goldLabel = UiKit.Label(parent, "Gold", "0", x + 100f, y, 56f, Palette.Ink, bold: true);
        var gold = parent.AddComponent<KolichestvoGoldy>();
        gold.TextGolda = goldLabel;

        UiKit.Icon(parent, Pictures.Star, x + 210f, y, 80f, "Star");
        var ratingLabel = UiKit.Label(parent, "Rating", "0", x + 310f, y, 56f, Palette.Ink, bold: true);
        var rating = parent.AddComponent<Rejting>();
        rating.TextRejting = ratingLabel;
        return (gold, rating);
    }
}
