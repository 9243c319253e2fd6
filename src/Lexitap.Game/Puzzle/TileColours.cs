using Lexitap.Engine.Ui;

namespace Lexitap.Game.Puzzle;

/// <summary>The looks of a letter tile: at rest, typed (fading to alpha 75) and revealed by a hint.</summary>
public static class TileColours
{
    public static readonly Color32 Rest = new(255, 255, 255, 255);

    public static readonly Color32 RevealedImage = new(255, 255, 255, 75);

    public static readonly Color32 RevealedLabel = new(222, 222, 222, 75);

    public static Color32 Fading(byte alpha) => new(255, 255, 255, alpha);
}
