using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// The menu's tall panels (info, progress, statistics, the words that needed help, My packs) on the 1920 × 1080
/// landscape canvas: one <see cref="WideCard"/>, what the portrait card stacks in one column set out side by side, at
/// the portrait sizes, so nothing is cut and no text is smaller.
/// </summary>
public static class PanelLandscape
{
    private const float BottomY = WideCard.BottomY;
    private const float RightX = WideCard.RightX;

    /// <summary>The info text's window on the left of the card, and its first line below the window's top.</summary>
    public const float InfoWindowX = -420f;
    public const float InfoWindowY = -40f;
    public const float InfoWindowHeight = 760f;
    public const float InfoFirstLineBelowTop = 50f;

    public static void Card(SceneObject card)
    {
        Landscape.Move(card.GetComponent<Image>()!, 0f, WideCard.Y, WideCard.Width, WideCard.Height);
        Landscape.Move(card.Child("Title")!, 0f, WideCard.TitleY);
        // a larger title rises to the card's top edge, clear of what stands under it, and keeps to its height there
        var title = card.Child("Title")!;
        TextSizes.Of(card.Root).Move(title, (t, shape) => new Vector2(0f, t > 1f && shape == CanvasShape.Landscape ? WideTitleRise : 0f));
        if (title.GetComponent<TextLabel>() is { Height: > 0f } label)
        {
            float height = DesignHeight(label);
            TextSizes.Of(card.Root).Reflow(() => label.Height = label.World.Scale.Size(
                label.World.Scale.Text > 1f && label.World.Canvas.Shape == CanvasShape.Landscape ? MathF.Min(height, WideTitleHeight) : height));
        }
    }

    /// <summary>A wide card's title's height at a larger text size: between the card's top and what stands under the title.</summary>
    private const float WideTitleHeight = 108f;

    /// <summary>How far a wide card's title rises at a larger text size: its larger lines still end inside the card.</summary>
    private const float WideTitleRise = 11f;

    /// <summary>
    /// The info panel: the text in a shorter window on the left, scrolled further by its slider (the same line stays
    /// at the window's top across a turn), the links and the close button down the right.
    /// </summary>
    public static void Info(SceneObject card, Image window, IReadOnlyList<TextLabel> lines, float lineHeight, Slider slider, float textRoom,
        SceneObject links, IReadOnlyList<Button> linkButtons, Button close)
    {
        Card(card);
        var scale = card.World.Scale;
        Landscape.Move(window, InfoWindowX, InfoWindowY, window.Width / scale.Ui, InfoWindowHeight);
        float top = InfoWindowHeight / 2f - InfoFirstLineBelowTop;
        for (int i = 0; i < lines.Count; i++)
        {
            Landscape.Move(lines[i].Owner, 0f, top - i * lineHeight);
        }
        ShapeLayout.Of(card.Root).Range(slider, Math.Max(0f, scale.Size(lines.Count * lineHeight - (InfoWindowHeight - textRoom))));
        Landscape.Move(links, RightX - 150f, 60f);
        for (int i = 0; i < linkButtons.Count; i++)
        {
            Landscape.Move(linkButtons[i].Owner.GetComponent<Image>()!, 0f, 140f - i * 130f, 520f, 100f);
        }
        Landscape.Move(close, RightX - 150f, BottomY);
    }

    /// <summary>The progress panel: the ten backups two to a line, the status over the line of buttons.</summary>
    public static void Progress(SceneObject card, TextLabel heading, IReadOnlyList<SceneObject> rows, TextLabel empty, TextLabel status,
        Button export, Button import, Button close)
    {
        Card(card);
        Landscape.Move(heading.Owner, 0f, 300f);
        // two to a line, newest first, so that the keyboard's reading order is the list's
        for (int i = 0; i < rows.Count; i++)
        {
            Landscape.Move(rows[i], i % 2 == 0 ? -465f : 465f, 215f - i / 2 * 110f);
        }
        Landscape.Move(empty, 0f, 215f, 1700f, DesignHeight(empty));
        Landscape.Move(status, 0f, -318f, 1700f, DesignHeight(status));
        Landscape.Move(export, -690f, BottomY);
        Landscape.Move(import, -270f, BottomY);
        Landscape.Move(close, RightX, BottomY);
    }

    /// <summary>The middle of the room right of the statistics table.</summary>
    public const float StatsRightX = 640f;

    /// <summary>The help list's button, 30 inside the card's right edge, the longest caption (Russian) with room at both ends.</summary>
    public const float HelpButtonWidth = 540f;

    /// <summary>The statistics panel: the table on the left in lower lines, the help list's button and close on the right.</summary>
    public static void Statistics(SceneObject card, IReadOnlyList<TextLabel> languages, IReadOnlyList<(Image Line, TextLabel Name)> lines,
        IReadOnlyList<IReadOnlyList<TextLabel>> figures, Button help, Button close)
    {
        Card(card);
        float[] columns = [-190f, 10f, 210f];
        for (int l = 0; l < languages.Count; l++)
        {
            Landscape.Move(languages[l].Owner, columns[l], 310f);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            float y = 230f - i * 100f;
            Landscape.Move(lines[i].Line, -300f, y, 1240f, 90f);
            Landscape.Move(lines[i].Name, -650f, y, 480f, DesignHeight(lines[i].Name));
            for (int l = 0; l < figures.Count; l++)
            {
                Landscape.Move(figures[l][i].Owner, columns[l], y);
            }
        }
        Landscape.Move(help.Owner.GetComponent<Image>()!, StatsRightX, 0f, HelpButtonWidth, 100f);
        Landscape.Move(close, StatsRightX, BottomY);
    }

    /// <summary>The words that needed help: a page of two rows of six, the page's buttons along the bottom.</summary>
    public static void Help(SceneObject card, TextLabel hint, IReadOnlyList<Button> cells, TextLabel empty, Button previous, TextLabel page,
        Button next, Button close)
    {
        Card(card);
        Landscape.Move(hint.Owner, 0f, 300f);
        const int across = 6;
        for (int i = 0; i < cells.Count; i++)
        {
            Landscape.Move(cells[i], (i % across - (across - 1) / 2f) * 300f, 125f - i / across * 300f);
        }
        Landscape.Move(empty, 0f, 125f, 1700f, DesignHeight(empty));
        Landscape.Move(previous, -300f, BottomY);
        Landscape.Move(page.Owner, 0f, BottomY);
        Landscape.Move(next, 300f, BottomY);
        Landscape.Move(close, RightX, BottomY);
    }

    /// <summary>
    /// My packs: a page's lines in two columns of five, so that a pack's heading keeps its level rows under it (with
    /// no packs, the line that says how to add one in the card's middle); the pager along the bottom, close at the
    /// bottom right; the Remove question clear of the banner's strip.
    /// </summary>
    public static void Packs(SceneObject card, IReadOnlyList<SceneObject> lines, TextLabel none, SceneObject pager, Button close, SceneObject question)
    {
        Card(card);
        int half = LinesInFirstColumn(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            Landscape.Move(lines[i], i < half ? -465f : 465f, 280f - i % half * 118f);
        }
        // with no packs the card holds this line alone: in its middle, not at the top of an empty card
        Landscape.Move(none, 0f, 0f, 1700f, DesignHeight(none));
        Landscape.Move(pager, 0f, BottomY);
        Landscape.Move(close, RightX, BottomY);
        Landscape.Move(question, 0f, 15f);
    }

    /// <summary>How many of a page's lines stand in My packs' left column on the landscape canvas.</summary>
    public static int LinesInFirstColumn(int lines) => (lines + 1) / 2;

    private static float DesignHeight(TextLabel label) => label.World.Scale.DesignSize(label.Height);
}
