using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// The parts of the "My packs" panel: its shade, its pages, the line shown without a pack, its close button, and
/// the Remove button's question with its three answers.
/// </summary>
public sealed record PacksPanelParts(SceneObject Panel, PackPages Pages, TextLabel None, Button Close, PackRemoval Removal)
{
    /// <summary>The level buttons on the page shown, grouped by pack.</summary>
    public IReadOnlyList<IReadOnlyList<PackLevelButton>> Packs => Pages.Shown;

    public required Button KeepProgress { get; init; }

    public required Button WithProgress { get; init; }

    public required Button Cancel { get; init; }

    public required Button Previous { get; init; }

    public required Button Following { get; init; }
}

/// <summary>
/// Builds the menu's "My packs" panel: the language's installed packs in pages, each pack a heading (title,
/// author, version and a Remove button) over rows of its level buttons, each of which opens its level's scene
/// once the one before it is finished; with no pack, a line that says how to add one.
/// </summary>
public static class PacksPanel
{
    /// <summary>The lines of a page: headings and rows of level buttons.</summary>
    public const int LinesPerPage = 10;

    private const float LineStep = 118f;
    private const float FirstLineY = 610f;
    private const float PagerY = -600f;

    public static PacksPanelParts Build(SceneObject canvas, Alphabet language, PackShelf shelf, string closeCaption)
    {
        var texts = PackTexts.For(language);
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var shadeImage = UiKit.Panel(canvas, "Packs", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shadeImage);
        var shade = shadeImage.Owner;
        var modal = shade.AddComponent<ModalPanel>();
        // the card keeps clear of the banner's strip at the bottom, as the other panels do
        var card = UiKit.Panel(shade, "Card", 0, 80f, 980f, 1640f, theme.Card, 0.06f).Owner;
        modal.Title = UiKit.Label(card, "Title", texts.Title, 0, 760f, 72f, theme.Ink, 900f, 116f, bold: true);

        var pages = card.AddComponent<PackPages>();
        pages.Catalog = shelf.Catalog;
        pages.Language = language;
        pages.LevelWord = texts.Level;
        pages.Byline = texts.Byline;
        pages.PageFormat = texts.Page;
        pages.WheelArea = card;
        // a host that cannot take a pack's folder away gives no Remove button
        pages.CanRemove = shelf.Folders != null;
        // the lines stand in two columns on the landscape canvas, which the keyboard reads one after the other; on
        // the portrait one the columns are one above the other
        var columns = new[] { Column(card, 1), Column(card, 2) };
        for (int i = 0; i < LinesPerPage; i++)
        {
            pages.Lines.Add(Line(columns[i < PanelLandscape.LinesInFirstColumn(LinesPerPage) ? 0 : 1], i, texts, pages));
        }
        var none = UiKit.Label(card, "None", texts.None, 0, 400f, 40f, theme.SoftInk);
        none.Width = scale.Size(860f);
        // a larger text grows down from where the note's top is at its design size in its width (the shape's),
        // clear of the title; on the landscape card the note stands in the middle and grows both ways
        TextSizes.Of(card.Root).Move(none.Owner, (t, shape) =>
        {
            if (shape == CanvasShape.Landscape)
            {
                return Vector2.Zero;
            }
            var measurer = card.World.Services.Text;
            float designHeight = TextLayout.Of(none.Text, none.FontSize / t, none.Width, none.Bold, measurer).BoxHeight;
            return new Vector2(0, -card.World.Scale.DesignSize(TextLayout.Of(none, measurer).BoxHeight - designHeight) / 2f);
        });
        pages.None = none.Owner;

        var pager = canvas.World.CreateObject("Pager", card);
        pager.LocalPosition = new System.Numerics.Vector3(0, scale.Size(PagerY), 0);
        var previous = UiKit.Button(pager, "Previous", "←", -300f, 0, 160f, 90f, theme.Bar, theme.Ink, 64f);
        previous.Bind(() => pages.Turn(-1));
        pages.PageLabel = UiKit.Label(pager, "Page", "", 0, 0, 40f, theme.SoftInk, bold: true);
        var following = UiKit.Button(pager, "Next", "→", 300f, 0, 160f, 90f, theme.Bar, theme.Ink, 64f);
        following.Bind(() => pages.Turn(1));
        pages.Pager = pager;
        pages.Previous = previous;
        pages.Following = following;

        var close = UiKit.Button(card, "Close", closeCaption, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(shade.Hide);
        modal.Closes = ModalPanel.Presses(close);

        var (removal, keep, all, cancel) = Question(shade, texts, shelf);
        pages.AskRemove = removal.Ask;
        pages.Over = removal.Panel;
        PanelLandscape.Packs(card, pages.Lines.Select(line => line.Root).ToList(), none, pager, close, removal.Panel!.Child("Card")!);
        shade.Hide();
        return new PacksPanelParts(shade, pages, none, close, removal)
        {
            KeepProgress = keep,
            WithProgress = all,
            Cancel = cancel,
            Previous = previous,
            Following = following,
        };
    }

    private static SceneObject Column(SceneObject card, int number)
    {
        var column = card.World.CreateObject("Column " + number.ToString(CultureInfo.InvariantCulture), card);
        column.AddComponent<ReadingBlock>();
        return column;
    }

    /// <summary>A line of a page, made once: a pack's heading, or a row of its level buttons; the pages fill it.</summary>
    private static PackLine Line(SceneObject column, int index, PackTexts texts, PackPages pages)
    {
        var theme = column.World.Theme;
        var scale = column.World.Scale;
        var root = column.World.CreateObject("Line " + (index + 1), column);
        root.LocalPosition = new System.Numerics.Vector3(0, scale.Size(FirstLineY - index * LineStep), 0);

        var heading = UiKit.Panel(root, "Heading", 0, 0, 920f, 108f, theme.Paper, 0.3f).Owner;
        // the title and the byline read from the heading's left edge, the Remove button at its right
        var title = UiKit.Label(heading, "Title", "", -110f, 20f, 42f, theme.Ink, bold: true);
        title.Width = scale.Size(660f);
        title.Height = scale.Size(52f);
        title.Align = TextAlign.Left;
        var byline = UiKit.Label(heading, "Byline", "", -110f, -28f, 30f, theme.SoftInk);
        byline.Width = scale.Size(660f);
        byline.Height = scale.Size(36f);
        byline.Align = TextAlign.Left;
        var remove = UiKit.Button(heading, "Remove", texts.Remove, 340f, 0, 210f, 80f, theme.Bar, theme.Ink, 34f);

        var row = column.World.CreateObject("Levels", root);
        var levels = new List<PackLevelButton>();
        for (int k = 0; k < PackPages.LevelsPerLine; k++)
        {
            float x = (k - 1) * 300f;
            var button = UiKit.Button(row, "Level " + (k + 1).ToString(CultureInfo.InvariantCulture), " ", x, 0, 285f, 96f, theme.Orange, theme.Ink, 34f);
            var look = button.Owner.AddComponent<PackLevelButton>();
            look.Button = button;
            look.Face = button.Owner.GetComponent<Image>();
            look.Caption = SceneLinks.FirstLabel(button.Owner);
            button.Bind(look.Act);
            levels.Add(look);
        }
        var line = new PackLine { Root = root, Heading = heading, Title = title, Byline = byline, Remove = remove, Row = row, Levels = levels };
        remove.Bind(() => pages.RemoveOn(line));
        root.Hide();
        return line;
    }

    /// <summary>The Remove button's question over the panel: keep the progress (first, where the focus goes), remove it too, or cancel.</summary>
    private static (PackRemoval Removal, Button Keep, Button All, Button Cancel) Question(SceneObject shade, PackTexts texts, PackShelf shelf)
    {
        var theme = shade.World.Theme;
        var scale = shade.World.Scale;
        var confirmShade = UiKit.Panel(shade, "Remove Pack", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(confirmShade);
        var confirm = confirmShade.Owner;
        var modal = confirm.AddComponent<ModalPanel>();
        var box = UiKit.Panel(confirm, "Card", 0, 0, 920f, 760f, theme.Card, 0.1f).Owner;
        var question = UiKit.Label(box, "Question", "", 0, 290f, 50f, theme.Ink, bold: true);
        modal.Title = question;
        question.Width = scale.Size(840f);
        question.Height = scale.Size(130f);
        var explain = UiKit.Label(box, "Explain", texts.Explain, 0, 150f, 36f, theme.SoftInk);
        explain.Width = scale.Size(840f);
        var keep = UiKit.Button(box, "Keep Progress", texts.KeepProgress, 0, 0, 700f, 100f, theme.Indigo, theme.White, 40f);
        var all = UiKit.Button(box, "With Progress", texts.WithProgress, 0, -130f, 700f, 100f, theme.Bar, theme.Ink, 40f);
        var cancel = UiKit.Button(box, "Cancel", texts.Cancel, 0, -270f, 420f, 100f, theme.Bar, theme.Ink, 40f);

        var removal = confirm.AddComponent<PackRemoval>();
        removal.Shelf = shelf;
        removal.Panel = confirm;
        removal.Question = question;
        removal.QuestionText = texts.Question;
        removal.Removed = texts.Removed;
        removal.RemovedAll = texts.RemovedAll;
        removal.NotRemoved = texts.NotRemoved;
        keep.Bind(removal.KeepProgress);
        all.Bind(removal.WithProgress);
        cancel.Bind(removal.Cancel);
        modal.Closes = ModalPanel.Presses(cancel);
        confirm.Hide();
        return (removal, keep, all, cancel);
    }
}
