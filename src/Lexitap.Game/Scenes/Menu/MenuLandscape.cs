using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// A language's menu on the 1920 × 1080 landscape canvas: the top bar across the top, the title, the progress
/// buttons, the languages and the level notice on the left, the level list's view on the right from the bar down to
/// the banner's strip. There the list is a grid of <see cref="GridColumns"/> columns of smaller items, rows
/// <see cref="GridRowStep"/> apart: resting at the bottom of its travel it shows the header and the first twenty
/// levels whole, and one stop of the carousel up the last row. The items stay in their portrait rows, placed so that
/// they stand in the grid's cells.
/// </summary>
public static class MenuLandscape
{
    /// <summary>The left column's middle, between the canvas's left edge and the list's view, each 30 away.</summary>
    public const float LeftX = -505f;

    /// <summary>The languages a little closer together, as the progress row's buttons, clear of the canvas's edge.</summary>
    public const float LanguageStep = 290f;
    public const float ListX = 450f;

    public const float TopBarY = 540f - MenuScene.TopBarHeight / 2f;

    /// <summary>
    /// The top bar's items spread across its width as on a desktop: the info button and the sound switch at its left
    /// end (the sound switch where a level's bar has it), the rewarded video beside the counters, which end at its
    /// right end as on a level.
    /// </summary>
    public const float InfoX = Landscape.BarFirstX;
    public const float SoundX = Landscape.BarSecondX;
    public const float VideoX = Landscape.BarCoinX - Counters.IconSize / 2f - 40f - RewardedVideoButton.Width / 2f;

    public static void TopBar(SceneObject bar, Button info, Button sound, Button video)
    {
        Landscape.Move(info, InfoX, 0f);
        Landscape.Move(sound, SoundX, 0f);
        Landscape.Move(video, VideoX, 0f);
        Counters.PlaceLandscape(bar, Landscape.BarCoinX, 0f);
    }

    /// <summary>The list's view: from under the top bar to the banner's strip.</summary>
    public const float ViewHeight = 760f;
    public const float ViewY = 10f;

    public const int GridColumns = 5;
    public const float GridColumnStep = 196f;
    public const float GridRowStep = 150f;
    public const float ItemWidth = 180f;
    public const float ItemHeight = 130f;

    /// <summary>A closed tile's number's room: two digits at a larger size, from the tile's left edge to the lock once shifted.</summary>
    private const float ClosedNumberWidth = 110f;

    /// <summary>How far right a closed tile's number stands at a larger text size, to keep its box within the tile.</summary>
    private const float ClosedNumberShift = 10f;

    /// <summary>How far the header stands above the first row.</summary>
    public const float HeaderAbove = 103f;
    public const float HeaderHeight = 56f;

    /// <summary>
    /// The list's origin in the view: the first row's height, under the header at the view's top; one stop up, the
    /// first row has just gone above the view, and no cut-off row stands at its top.
    /// </summary>
    public const float AnchorY = ViewHeight / 2f - 135f;

    /// <summary>The grid needs one stop of the carousel's travel to bring its last row into view.</summary>
    public const float Highest = ScrollBar.Bottom + ListGrid.StopStep;

    public static readonly ListGrid Grid = new(GridColumns, GridRowStep, AnchorY, ViewHeight, ItemHeight, 980f, 144f, Highest,
        CentresFocus: false, WrapsRows: true);

    /// <summary>The progress row's three buttons, a little narrower to fit the left column.</summary>
    public static void ProgressRow(Button progress, Button statistics, Button packs)
    {
        Landscape.Move(progress.Owner.GetComponent<Image>()!, -290f, 0f, 270f, 84f);
        Landscape.Move(statistics.Owner.GetComponent<Image>()!, 0f, 0f, 270f, 84f);
        Landscape.Move(packs.Owner.GetComponent<Image>()!, 290f, 0f, 270f, 84f);
    }

    public static void Arrange(Image background, Image topBar, SceneObject title, SceneObject subtitle, SceneObject progressRow,
        SceneObject languages, TextLabel notice, Image view, SceneObject anchor)
    {
        Landscape.Cover(background);
        Landscape.Move(topBar, 0f, TopBarY, CanvasGeometry.LandscapeWidth, MenuScene.TopBarHeight);
        Landscape.Move(title, LeftX, 220f);
        Landscape.Move(subtitle, LeftX, 115f);
        Landscape.Move(progressRow, LeftX, 0f);
        Landscape.Move(languages, LeftX, -130f);
        Landscape.Move(notice, LeftX, -250f, 860f, 0f);
        Landscape.Move(view, ListX, ViewY, 1000f, ViewHeight);
        Landscape.Move(anchor, 0f, AnchorY);
    }

    /// <summary>The list's header, above the grid's first row, a little smaller to keep clear of the view's top and the band.</summary>
    public static void Header(TextLabel header)
    {
        // larger, it takes the view's room above the box, so it keeps its design size at the least (a screen built
        // on the landscape canvas at a larger size takes that room from the start)
        var world = header.World;
        Landscape.Move(header, 0f, -ScrollBar.Bottom + HeaderAbove, 900f, world.Scale.Text > 1f ? LargerHeaderHeight : HeaderHeight);
        TextSizes.Of(header.Owner.Root).Reflow(() =>
        {
            if (world.Canvas.Shape == CanvasShape.Landscape)
            {
                header.Height = world.Scale.Size(world.Scale.Text > 1f ? LargerHeaderHeight : HeaderHeight);
            }
        });
        TextSizes.Of(header.Owner.Root).Move(header.Owner, (t, shape) => new Vector2(0f, t > 1f && shape == CanvasShape.Landscape ? (LargerHeaderHeight - HeaderHeight) / 2f : 0f));
    }

    private const float LargerHeaderHeight = 72f;

    /// <summary>
    /// Item <paramref name="index"/> (level 1 first) in its grid cell, from within its portrait row; the last row's
    /// single item stands in the middle.
    /// </summary>
    public static void Item(SceneObject item, int index)
    {
        int column = index % GridColumns;
        bool alone = index == GameSize.Levels - 1 && column == 0;
        float x = alone ? 0f : (column - (GridColumns - 1) / 2f) * GridColumnStep;
        float cell = -(ScrollBar.Bottom + GridRowStep * (index / GridColumns));
        Landscape.Move(item, x, cell + MenuScene.RowHeight(index));
    }

    /// <summary>An open look: its number over its count of solved words.</summary>
    public static void OpenLook(Image look, TextLabel number, TextLabel progress)
    {
        Tile(look);
        Landscape.Move(number, 0f, 18f, ItemWidth - 10f, 80f);
        Landscape.Move(progress, 0f, -38f, ItemWidth - 10f, 40f);
        // a tile of the grid cannot grow: larger, its texts give up what its boxes cannot hold, down to their design size
        TextSizes.Of(look.Owner.Root).MayShrinkToDesign(number);
        TextSizes.Of(look.Owner.Root).MayShrinkToDesign(progress);
        // larger, the number rises a little, clear of the count moving down under it
        TextSizes.Of(look.Owner.Root).Move(number.Owner, (t, shape) => new Vector2(0f, t > 1f && shape == CanvasShape.Landscape ? 2f : 0f));
    }

    /// <summary>A closed look: its number beside the lock or the check mark, a finished level's count under both.</summary>
    public static void ClosedLook(Image look, TextLabel number, Image padlock, Image check, TextLabel done)
    {
        Tile(look);
        // the number's box reaches from the tile's left edge to the lock; a larger number stands a little right,
        // so two digits keep their growth within the tile
        Landscape.Move(number, -42f, 14f, ClosedNumberWidth, 100f);
        TextSizes.Of(look.Owner.Root).Move(number.Owner, (t, shape) => new Vector2(t > 1f && shape == CanvasShape.Landscape ? ClosedNumberShift : 0f, 0f));
        Landscape.Move(padlock, 52f, 14f, 60f, 60f);
        Landscape.Move(check, 50f, 20f, 50f, 50f);
        Landscape.Move(done, 0f, -38f, ItemWidth - 10f, 40f);
    }

    /// <summary>A level not shipped yet: its number over "Soon".</summary>
    public static void SoonLook(Image look, TextLabel number, TextLabel reason)
    {
        Tile(look);
        Landscape.Move(number, 0f, 18f, ItemWidth - 10f, 80f);
        Landscape.Move(reason, 0f, -38f, ItemWidth - 10f, 40f);
        TextSizes.Of(look.Owner.Root).MayShrinkToDesign(number);
        TextSizes.Of(look.Owner.Root).MayShrinkToDesign(reason);
    }

    /// <summary>A refused level: its number and the reason on top, why in small print under them.</summary>
    public static void RefusedLook(Image look, TextLabel number, TextLabel reason, TextLabel why)
    {
        Tile(look);
        Landscape.Move(number.Owner, -50f, 26f);
        Landscape.Move(reason, 35f, 26f, 100f, 40f);
        Landscape.Move(why, 0f, -32f, ItemWidth - 10f, 56f);
    }

    private static void Tile(Image look) => Landscape.Move(look, 0f, 0f, ItemWidth, ItemHeight);
}
