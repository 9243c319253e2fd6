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
    /// <summary>
    /// The clue picture's card: from just below the top bar down to the clue text, or without a clue down to just
    /// above the slots; the picture inside its padding.
    /// </summary>
    public const float PictureCardTop = 790f;
    public const float PicturePadding = 28f;
    public const float PictureSize = 640f;
    public const float PictureCardSize = PictureSize + 2f * PicturePadding;
    public const float PictureY = PictureCardTop - PictureCardSize / 2f;

    /// <summary>How far the card of a picture without a clue stays above the slots' top.</summary>
    public const float CardAboveSlots = 30f;

    /// <summary>The side of a picture's card: a clue text takes its room below the card.</summary>
    public static float PictureCardSizeFor(bool clue) =>
        clue ? PictureCardSize : PictureCardTop - (SlotsY + 130f / 2f + CardAboveSlots);

    public static float PictureSizeFor(bool clue) => PictureCardSizeFor(clue) - 2f * PicturePadding;

    public static float PictureYFor(bool clue) => PictureCardTop - PictureCardSizeFor(clue) / 2f;

    /// <summary>How far the card's shadow falls below it.</summary>
    public const float ShadowDrop = 10f;

    /// <summary>The picture's side once the solved word is on the success card.</summary>
    public const float CardPictureSize = 440f;

    public const float ClueY = 35f;
    public const float ClueSize = 50f;

    /// <summary>The clue's box: the width of the slots' row, and the room between the card above and the slots below.</summary>
    public const float ClueWidth = 960f;
    public const float ClueHeight = 2f * (PictureCardTop - PictureCardSize - ClueY) - 8f;
    public const float SlotsY = -100f;
    public const float TileSize = 150f;
    public const float TileSpacing = 170f;
    public const float TilesTopRowY = -310f;
    public const float TilesBottomRowY = -490f;
    public const float HintsY = -700f;

    /// <summary>The line under the tiles that tells a new player letters can be typed.</summary>
    public const float TypeHintY = -602f;

    /// <summary>A hint caption's lines: 12 pixels at the smallest window, where a design unit is a quarter pixel.</summary>
    public const float CaptionSize = 48f;

    /// <summary>The success panel's card: its centre and height; its buttons sit in its lower part, above the hints.</summary>
    public const float CardY = 60f;
    public const float CardHeight = 1400f;

    /// <summary>The rating prompt sits at the top, where the top menu was until the level's last word hid it.</summary>
    public const float RatingPromptY = 860f;
    public const int MaxTilesPerRow = 6;

    /// <summary>The places a puzzle's tiles are dealt onto at most: two full rows.</summary>
    public const int MaxPlaces = 2 * MaxTilesPerRow;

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
