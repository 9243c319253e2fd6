namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Where a word puzzle's parts sit on the 1080 × 1920 canvas, and the sizes of slots and tiles. Everything stays
/// above the banner's strip at the bottom; the panels' buttons stay above the hint row, so that clicks aimed at
/// a hint never land on a panel that a hint brought up.
/// </summary>
public static class LevelLayout
{
    /// <summary>The top bar, reaching the canvas's top edge.</summary>
    public const float TopBarHeight = 150f;
    public const float TopBarY = 960f - TopBarHeight / 2f;
    public const float PictureY = 470f;
    public const float PictureSize = 560f;
    public const float ClueY = 150f;
    public const float SlotsY = 30f;
    public const float TileSize = 150f;
    public const float TileSpacing = 170f;
    public const float TilesTopRowY = -230f;
    public const float TilesBottomRowY = -410f;
    public const float HintsY = -700f;

    /// <summary>The success panel's card: its centre and height; its buttons sit in its lower part, above the hints.</summary>
    public const float CardY = 60f;
    public const float CardHeight = 1400f;

    /// <summary>The rating prompt sits at the top, where the top menu was until the level's last word hid it.</summary>
    public const float RatingPromptY = 860f;
    public const int MaxTilesPerRow = 6;

    /// <summary>The deal shifts every tile 50 to the right when there are exactly four.</summary>
    public const float FourTileShift = 50f;

    /// <summary>A slot's side: as big as a tile copy may be while the row of slots still fits the canvas.</summary>
    public static float SlotSize(int letters) => MathF.Min(130f, 1000f / Math.Max(1, letters) - 10f);

    public static float SlotX(int index, int letters)
    {
        float step = SlotSize(letters) + 10f;
        return (index - (letters - 1) / 2f) * step;
    }

    /// <summary>
    /// The places tiles are dealt onto: one centred row for up to six tiles, two rows above that. With four
    /// tiles the places stand 50 to the left, so the deal's shift brings the row back to the centre.
    /// </summary>
    public static (List<float> X, List<float> Y) Places(int tiles)
    {
        var xs = new List<float>();
        var ys = new List<float>();
        int top = tiles <= MaxTilesPerRow ? tiles : (tiles + 1) / 2;
        AddRow(xs, ys, top, tiles <= MaxTilesPerRow ? (TilesTopRowY + TilesBottomRowY) / 2f : TilesTopRowY);
        AddRow(xs, ys, tiles - top, TilesBottomRowY);
        if (tiles == 4)
        {
            for (int i = 0; i < xs.Count; i++)
            {
                xs[i] -= FourTileShift;
            }
        }
        return (xs, ys);
    }

    private static void AddRow(List<float> xs, List<float> ys, int count, float y)
    {
        for (int i = 0; i < count; i++)
        {
            xs.Add((i - (count - 1) / 2f) * TileSpacing);
            ys.Add(y);
        }
    }
}
