using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// A level on the 1920 × 1080 landscape canvas: the picture's card and the clue on the left, the slots, the tiles and
/// the hint bar on the right, the top bar across the top and the banner's strip along the bottom. Sizes are the
/// portrait ones (a design unit is a pixel on a 1080-line window), so text reads as large as on a 1920-line portrait.
/// </summary>
public static class LevelLandscape
{
    public const float LeftX = -500f;
    public const float RightX = 380f;

    public const float TopBarY = 540f - LevelLayout.TopBarHeight / 2f;

    /// <summary>
    /// The top bar's items spread across its width as on a desktop: the way back and the sound switch at its left
    /// end, the level's title in the middle, the counters ending at its right end.
    /// </summary>
    public const float BackX = Landscape.BarFirstX;
    public const float SoundX = Landscape.BarSecondX;
    public const float TitleWidth = 900f;
    public const float CoinX = Landscape.BarCoinX;

    /// <summary>The bar's items in their landscape places; <paramref name="packLevel"/> is the level's line under a pack's title.</summary>
    public static void TopBar(SceneObject bar, Button back, Button sound, TextLabel title, TextLabel? packLevel)
    {
        Landscape.Move(back, BackX, 0f);
        Landscape.Move(sound, SoundX, 0f);
        if (packLevel == null)
        {
            Landscape.Move(title.Owner, 0f, 0f);
        }
        else
        {
            // a pack's title over the level's line, each at its own height
            var scale = bar.World.Scale;
            Landscape.Move(title, 0f, scale.DesignSize(title.Owner.LocalPosition.Y), TitleWidth, scale.DesignSize(title.Height));
            Landscape.Move(packLevel.Owner, 0f, scale.DesignSize(packLevel.Owner.LocalPosition.Y));
        }
        Counters.PlaceLandscape(bar, CoinX, 0f);
    }

    /// <summary>The picture's card with a clue under it, and without one.</summary>
    public const float CluedCardSize = 560f;
    public const float CluedCardY = 100f;
    public const float CardSize = 700f;
    public const float CardY = 15f;

    public const float ClueY = -275f;
    public const float ClueWidth = 880f;
    public const float ClueHeight = 150f;

    public const float SlotsY = 260f;

    /// <summary>How far up the tiles' rows go from their portrait places.</summary>
    public const float TilesRise = 400f;

    public const float HintsY = -225f;
    public const float TypeHintY = -335f;

    /// <summary>The refusal's line, over the line about typing: above the hint bar it would cover a full puzzle's tiles.</summary>
    public const float NoticeY = TypeHintY;

    /// <summary>The success card's columns: the solved word and its picture, and what it earned with the way on.</summary>
    public const float WordColumn = 900f;
    public const float EarnedColumn = 840f;

    /// <summary>
    /// How tall a column of the success card grows before what follows goes on to the next one: the card of a word
    /// (its title over its picture) stands clear of the banner's strip, and at a level's end (the picture small)
    /// the card stays under the rating prompt.
    /// </summary>
    public const float SuccessColumnHeight = 800f;

    public const float SuccessCardY = 24f;

    /// <summary>The rating prompt along the top edge, over the top bar, a little lower than a bar.</summary>
    public const float RatingPromptY = 470f;
    public const float RatingPromptHeight = 140f;

    /// <summary>The place of one puzzle's parts; <paramref name="slotLooks"/>, the washes and badges over the slots, goes with them.</summary>
    public static void Puzzle(Image shadow, Image card, SceneObject display, Image picture, TextLabel? clue,
        SceneObject input, SceneObject slots, SceneObject slotLooks, SceneObject tiles, SceneObject hints)
    {
        bool clued = clue != null;
        float size = clued ? CluedCardSize : CardSize;
        float y = clued ? CluedCardY : CardY;
        Landscape.Move(shadow, LeftX, y - LevelLayout.ShadowDrop, size + 8f, size + 8f);
        Landscape.Move(card, LeftX, y, size, size);
        Landscape.Move(display, LeftX, y);
        float pictureSize = size - 2f * LevelLayout.PicturePadding;
        Landscape.Move(picture, 0f, 0f, pictureSize, pictureSize);
        if (clue != null)
        {
            Landscape.Move(clue, LeftX, ClueY, ClueWidth, ClueHeight);
        }
        Landscape.Move(input, RightX, SlotsY);
        Landscape.Move(slots, RightX, SlotsY);
        Landscape.Move(slotLooks, RightX, SlotsY);
        Landscape.Move(tiles, RightX, TilesRise);
        Landscape.Move(hints, RightX, HintsY);
    }
}
