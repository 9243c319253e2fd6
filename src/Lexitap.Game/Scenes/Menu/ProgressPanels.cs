using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// Builds the menu's progress panel (the backups, restore, export and import) and statistics panel, each a
/// modal panel like the info panel, with the card's size and place of the info panel's.
/// </summary>
public static class ProgressPanels
{
    public const int BackupRows = 10;
    private const float RowStep = 110f;

    // a language's column of figures on the statistics card
    private const float ColumnWidth = 150f;
    private const float FirstRowY = 560f;

    /// <summary>A backup's date's height at a larger text size, at the top of its grown row.</summary>
    private const float LargerWhenHeight = 48f;

    /// <summary>The restore question's room on its card at a larger text size: from over the buttons to the card's top.</summary>
    private const float QuestionRoom = 290f;

    public static ProgressPanelParts Progress(SceneObject canvas, ProgressTexts texts, string closeCaption, PlayRecord record)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var (shade, card, modal) = Card(canvas, "Progress", texts.Progress);
        var heading = UiKit.Label(card, "Heading", texts.Backups, 0, 670f, 40f, theme.SoftInk, 900f, 64f, bold: true);
        // the heading and each backup's two lines keep to their room, at their design size where they must
        var sizes = TextSizes.Of(card.Root);
        sizes.MayShrinkToDesign(heading);
        // on the wide card it steps down from under the larger title, towards the rows
        sizes.Move(heading.Owner, (t, shape) => new Vector2(0, t > 1f && shape == CanvasShape.Landscape ? -3f : 0f));
        // larger, it takes nearly the card's width (a long one, Russian's, keeps some growth), and on the wide card
        // no more height than the room between the title and the rows
        sizes.Reflow(() =>
        {
            var world = canvas.World;
            bool larger = world.Scale.Text > 1f, wide = world.Canvas.Shape == CanvasShape.Landscape;
            heading.Width = world.Scale.Size(larger ? (wide ? 1200f : 940f) : 900f);
            heading.Height = world.Scale.Size(larger && wide ? 56f : 64f);
        });
        var board = shade.AddComponent<ProgressBoard>();
        var rows = new List<BackupRow>();
        for (int i = 0; i < BackupRows; i++)
        {
            var row = UiKit.Panel(card, "Backup " + (i + 1), 0, FirstRowY - i * RowStep, 920f, 104f, theme.Paper, 0.3f).Owner;
            // the date and the figures read from the row's left edge, the button at its right
            var when = UiKit.Label(row, "When", "", -105f, 22f, 38f, theme.Ink, bold: true);
            when.Width = scale.Size(680f);
            when.Align = TextAlign.Left;
            // the figures' descenders (Russian "р", "у") stay on the row
            var figures = UiKit.Label(row, "Figures", "", -105f, -21f, 30f, theme.SoftInk);
            figures.Width = scale.Size(680f);
            figures.Align = TextAlign.Left;
            // the figures may take two lines: at a larger size both lines move up to the row's top
            UiKit.Box(when, 680f, 38f);
            UiKit.Box(figures, 680f, 60f);
            sizes.MayShrinkToDesign(when);
            sizes.MayShrinkToDesign(figures);
            // larger, the row takes all but a sliver of its step: the date at the top at its larger size, the two
            // lines of figures under it
            sizes.Grow(row.GetComponent<Image>()!, (size, t) => t > 1f ? size with { Y = RowStep - 2f } : size);
            sizes.Reflow(() => when.Height = canvas.World.Scale.Size(canvas.World.Scale.Text > 1f ? LargerWhenHeight : 38f));
            sizes.Move(when.Owner, (t, _) => new Vector2(0, t > 1f ? 8f : 0f));
            sizes.Move(figures.Owner, (t, _) => new Vector2(0, t > 1f ? -3f : 0f));
            var restore = UiKit.Button(row, "Restore", texts.Restore, 345f, 0, 200f, 80f, theme.Indigo, theme.White, 30f);
            int index = i;
            restore.Bind(() => board.AskRestore(index));
            rows.Add(new BackupRow(row, when, figures, restore));
        }
        var empty = UiKit.Label(card, "No Backups", texts.NoBackups, 0, FirstRowY, 38f, theme.SoftInk);
        empty.Width = scale.Size(880f);
        var status = UiKit.Label(card, "Status", "", 0, -530f, 32f, theme.Ink);
        status.Width = scale.Size(900f);
        var export = UiKit.Button(card, "Export", texts.Export, -220f, -645f, 400f, 95f, theme.Bar, theme.Ink, 40f);
        export.Bind(board.Export);
        var import = UiKit.Button(card, "Import", texts.Import, 220f, -645f, 400f, 95f, theme.Bar, theme.Ink, 40f);
        import.Bind(board.AskImport);
        var close = UiKit.Button(card, "Close", closeCaption, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(board.Close);
        modal.Closes = ModalPanel.Presses(close);
        PanelLandscape.Progress(card, heading, rows.Select(r => r.Row).ToList(), empty, status, export, import, close);

        // the question comes over the card and holds the keyboard's focus while it is up
        var confirmShade = UiKit.Panel(shade, "Confirm", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(confirmShade);
        var confirm = confirmShade.Owner;
        var confirmModal = confirm.AddComponent<ModalPanel>();
        var box = UiKit.Panel(confirm, "Card", 0, 0, 900f, 460f, theme.Card, 0.1f).Owner;
        var question = UiKit.Label(box, "Question", "", 0, 80f, 38f, theme.Ink);
        confirmModal.Title = question;
        question.Width = scale.Size(820f);
        // larger, the question keeps to the card above the buttons, wrapping in that room and drawn smaller where it must
        TextSizes.Of(card.Root).Reflow(() => question.Height = card.World.Scale.Text > 1f ? card.World.Scale.Size(QuestionRoom) : 0f);
        var yes = UiKit.Button(box, "Yes", texts.Restore, -200f, -145f, 360f, 100f, theme.Orange, theme.Ink, 42f);
        yes.Bind(board.Replace);
        var no = UiKit.Button(box, "No", texts.Cancel, 200f, -145f, 360f, 100f, theme.Bar, theme.Ink, 42f);
        no.Bind(board.Cancel);
        confirmModal.Closes = ModalPanel.Presses(no);
        confirm.Hide();

        board.Texts = texts;
        board.Panel = shade;
        board.Rows = rows;
        board.Empty = empty;
        board.Status = status;
        board.Confirm = confirm;
        board.Question = question;
        board.Yes = yes.Owner.GetComponentInChildren<TextLabel>(includeInactive: true);
        board.Record = record;
        shade.Hide();
        return new ProgressPanelParts(shade, board, rows, empty, status, export, import, close, confirm, question, yes, no);
    }

    public static StatsPanelParts Statistics(SceneObject canvas, ProgressTexts texts, string closeCaption, HelpPanelParts help)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var (shade, card, modal) = Card(canvas, "Statistics", texts.Statistics);
        var board = shade.AddComponent<StatsBoard>();
        string[] languages = ["Русский", "English", "Türkçe"];
        float[] columns = [80f, 250f, 410f];
        var headers = new List<TextLabel>();
        var sizes = TextSizes.Of(card.Root);
        for (int l = 0; l < languages.Length; l++)
        {
            // three columns across the card: a language's name keeps its design size where it must
            var heading = UiKit.Label(card, "Language " + l, languages[l], columns[l], 600f, 34f, theme.SoftInk, ColumnWidth, 60f, bold: true);
            sizes.MayShrinkToDesign(heading);
            headers.Add(heading);
        }
        var figures = new List<List<TextLabel>> { new(), new(), new() };
        var lines = new List<(Image, TextLabel)>();
        for (int i = 0; i < texts.StatNames.Length; i++)
        {
            float y = 480f - i * 130f;
            var line = UiKit.Panel(card, "Line " + i, 0, y, 940f, 110f, i % 2 == 0 ? theme.Paper : theme.Card, 0.3f);
            line.CatchesTaps = false;
            var name = UiKit.Label(card, "Name " + i, texts.StatNames[i], -270f, y, 36f, theme.Ink);
            name.Width = scale.Size(360f);
            UiKit.Box(name, 360f, 100f);
            lines.Add((line, name));
            for (int l = 0; l < languages.Length; l++)
            {
                figures[l].Add(UiKit.Label(card, $"Figure {l} {i}", "", columns[l], y, 38f, theme.Ink, ColumnWidth, 100f, bold: true));
            }
        }
        var helpButton = UiKit.Button(card, "Help", texts.Help, 0, -400f, 700f, 100f, theme.Orange, theme.Ink, 42f);
        helpButton.Bind(help.Board.Open);
        var close = UiKit.Button(card, "Close", closeCaption, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(board.Close);
        modal.Closes = ModalPanel.Presses(close);
        PanelLandscape.Statistics(card, headers, lines, figures, helpButton, close);
        board.Texts = texts;
        board.Panel = shade;
        board.Figures = figures;
        shade.Hide();
        return new StatsPanelParts(shade, board, figures, helpButton, close);
    }

    /// <summary>Columns and rows of a page of the list of words that needed help.</summary>
    public const int HelpColumns = 3;
    public const int HelpRows = 4;

    public static HelpPanelParts Help(SceneObject canvas, ProgressTexts texts, string closeCaption, Alphabet language, LevelCatalog catalog, ReplayChoice choice)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var (shade, card, modal) = Card(canvas, "Help Words", texts.Help);
        var board = shade.AddComponent<HelpBoard>();
        var hint = UiKit.Label(card, "Hint", texts.PlayAgain, 0, 670f, 38f, theme.SoftInk, 900f, 64f);
        TextSizes.Of(card.Root).MayShrinkToDesign(hint);
        var cells = new List<HelpCell>();
        for (int i = 0; i < HelpColumns * HelpRows; i++)
        {
            float x = (i % HelpColumns - (HelpColumns - 1) / 2f) * 300f;
            float y = 480f - i / HelpColumns * 300f;
            var button = UiKit.Button(card, "Word " + (i + 1), "", x, y, 280f, 280f, theme.Paper, theme.Ink);
            var picture = UiKit.Icon(button.Owner, "", 0, 25f, 190f, "Picture");
            picture.Picture = null;
            var answer = UiKit.Label(button.Owner, "Answer", "", 0, -112f, 34f, theme.Ink, bold: true);
            answer.Width = scale.Size(270f);
            // a larger answer rises by its growth, so its lower edge stays inside the cell (over the picture's foot)
            TextSizes.Of(card.Root).Move(answer.Owner, (t, _) => new Vector2(0, 17f * (t - 1f)));
            int index = i;
            button.Bind(() => board.Play(index));
            cells.Add(new HelpCell(button, picture, answer));
        }
        var empty = UiKit.Label(card, "No Words", texts.NoHelp, 0, 480f, 40f, theme.SoftInk);
        empty.Width = scale.Size(880f);
        var previous = UiKit.Button(card, "Previous", "<", -300f, -645f, 160f, 95f, theme.Bar, theme.Ink, 50f);
        previous.Bind(board.Previous);
        var page = UiKit.Label(card, "Page", "", 0, -645f, 40f, theme.Ink);
        var next = UiKit.Button(card, "Next", ">", 300f, -645f, 160f, 95f, theme.Bar, theme.Ink, 50f);
        next.Bind(board.Next);
        var close = UiKit.Button(card, "Close", closeCaption, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(board.Close);
        modal.Closes = ModalPanel.Presses(close);
        PanelLandscape.Help(card, hint, cells.Select(c => c.Button).ToList(), empty, previous, page, next, close);
        board.Language = language.Language;
        board.Levels = catalog.Levels(language).Select(pack => pack.Level).ToList();
        board.Panel = shade;
        board.Cells = cells;
        board.Empty = empty;
        board.Page = page;
        board.Choice = choice;
        shade.Hide();
        return new HelpPanelParts(shade, board, cells, empty, previous, next, close);
    }

    /// <summary>The shade that takes every tap and the card on it, with its title.</summary>
    private static (SceneObject Shade, SceneObject Card, ModalPanel Modal) Card(SceneObject canvas, string name, string title)
    {
        var theme = canvas.World.Theme;
        var shadeImage = UiKit.Panel(canvas, name, 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shadeImage);
        var shade = shadeImage.Owner;
        var modal = shade.AddComponent<ModalPanel>();
        // the card keeps clear of the banner's strip at the bottom
        var card = UiKit.Panel(shade, "Card", 0, 80f, 980f, 1640f, theme.Card, 0.06f).Owner;
        // the title keeps to one line above what the card says under it, at its design size where it must
        modal.Title = UiKit.Label(card, "Title", title, 0, 760f, 72f, theme.Ink, 900f, 116f, bold: true);
        TextSizes.Of(card.Root).MayShrinkToDesign(modal.Title);
        return (shade, card, modal);
    }
}
