using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// A language's menu on the 1920 × 1080 landscape canvas: the top bar across the top, the title, the progress
/// buttons, the languages and the level notice on the left, the level list's view on the right from the bar down to
/// the banner's strip. The carousel scrolls the same list, with the same travel, in a shorter view.
/// </summary>
public static class MenuLandscape
{
    public const float LeftX = -520f;
    public const float ListX = 450f;

    public const float TopBarY = 540f - MenuScene.TopBarHeight / 2f;

    /// <summary>The list's view: from under the top bar to the banner's strip.</summary>
    public const float ViewHeight = 760f;
    public const float ViewY = 10f;

    /// <summary>The list's origin in the view, as far below its top as in portrait.</summary>
    public const float AnchorY = ViewHeight / 2f - (MenuScene.ViewHeight / 2f - MenuScene.AnchorY);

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
        Landscape.Move(title, LeftX, 280f);
        Landscape.Move(subtitle, LeftX, 175f);
        Landscape.Move(progressRow, LeftX, 60f);
        Landscape.Move(languages, LeftX, -70f);
        Landscape.Move(notice, LeftX, -190f, 860f, 0f);
        Landscape.Move(view, ListX, ViewY, 1000f, ViewHeight);
        Landscape.Move(anchor, 0f, AnchorY);
    }
}
