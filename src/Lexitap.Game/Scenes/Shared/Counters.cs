using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Score;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>The gold and rating counters with their coin and star, as every screen shows them.</summary>
public static class Counters
{
    /// <summary>A counter's figure: left-aligned beside its icon, in a box wide enough for four digits.</summary>
    public const float FigureWidth = 130f;

    public const float IconSize = 70f;

    /// <summary>From one icon's centre to the next: icon, figure and a gap.</summary>
    public const float Step = 220f;

    /// <summary>How far the pair reaches right of the coin's centre.</summary>
    public const float Reach = Step + IconSize / 2f + 10f + FigureWidth;

    /// <summary>From an icon's centre to its figure's.</summary>
    private const float FigureFromIcon = IconSize / 2f + 10f + FigureWidth / 2f;

    /// <summary>Places the coin's centre at <paramref name="x"/>; the pair ends <see cref="Reach"/> to its right.</summary>
    public static (KolichestvoGoldy Gold, Rejting Rating) Place(SceneObject parent, float x, float y)
    {
        UiKit.Icon(parent, Pictures.Coin, x, y, IconSize, "Coin");
        var goldLabel = Figure(parent, "Gold", x, y);
        var gold = parent.AddComponent<KolichestvoGoldy>();
        gold.TextGolda = goldLabel;

        UiKit.Icon(parent, Pictures.Star, x + Step, y, IconSize, "Star");
        var ratingLabel = Figure(parent, "Rating", x + Step, y);
        var rating = parent.AddComponent<Rejting>();
        rating.TextRejting = ratingLabel;
        return (gold, rating);
    }

    /// <summary>
    /// On the landscape canvas the pair placed on <paramref name="parent"/> by <see cref="Place"/> has its coin's
    /// centre at <paramref name="x"/> instead.
    /// </summary>
    public static void PlaceLandscape(SceneObject parent, float x, float y)
    {
        Landscape.Move(parent.Child("Coin")!, x, y);
        Landscape.Move(parent.Child("Gold")!, x + FigureFromIcon, y);
        Landscape.Move(parent.Child("Star")!, x + Step, y);
        Landscape.Move(parent.Child("Rating")!, x + Step + FigureFromIcon, y);
    }

    private static TextLabel Figure(SceneObject parent, string name, float iconX, float y)
    {
        var theme = parent.World.Theme;
        var scale = parent.World.Scale;
        var label = UiKit.Label(parent, name, "0", iconX + FigureFromIcon, y, 52f, theme.Ink, bold: true);
        label.Width = scale.Size(FigureWidth);
        label.Align = TextAlign.Left;
        // four digits keep to their room in the bar: at a larger size they shrink back to the design size rather than break
        UiKit.Box(label, FigureWidth, 110f);
        TextSizes.Of(parent.Root).MayShrinkToDesign(label);
        return label;
    }
}
