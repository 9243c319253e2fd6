using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>The settings panel: its shade, the board behind its rows, each row's button and value, and its close button.</summary>
public sealed record SettingsPanelParts(
    SceneObject Panel,
    SettingsBoard Board,
    SettingsRow Sound,
    SettingsRow Theme,
    SettingsRow TextSize,
    SettingsRow Motion,
    SettingsRow SpokenPlay,
    TextLabel SpeechNote,
    SettingsRow FullScreen,
    Button Keys,
    TextLabel KeyHint,
    Button Close);

/// <summary>One row of the settings panel: what it sets, and the button that steps it on, showing the value that holds.</summary>
public sealed record SettingsRow(TextLabel Name, Button Button, TextLabel Value);

/// <summary>
/// Builds the settings panel of a screen, a modal panel like the others (the same card, F2 and the top bar's gear
/// open it, Escape and its close button put it away), and the gear that opens it.
/// </summary>
public static class SettingsPanel
{
    public const string PanelName = "Settings";

    private const float FirstRowY = 585f;
    private const float RowStep = 150f;
    private const float NameX = -235f;
    private const float NameWidth = 410f;
    private const float ValueX = 225f;
    private const float ValueWidth = 470f;
    private const float RowHeight = 110f;
    private const float RowText = 44f;

    /// <summary>The speech note's height at a larger text size: two lines at their design size, between its row and the next.</summary>
    private const float LargerNoteHeight = 68f;

    /// <summary>A row's name's height at a larger text size: two lines within the row's height, clear of the speech note and the keys' button.</summary>
    private const float LargerNameHeight = 106f;

    /// <summary>
    /// On the wide canvas the rows stand in two columns on a wider, lower card (sound, theme and text size at the
    /// left; motion, spoken play and full screen at the right), clear of the banner's strip; places on the card.
    /// </summary>
    private static readonly (float X, float Y)[] Wide = [(-490f, 255f), (-490f, 120f), (-490f, -15f), (460f, 255f), (460f, 120f), (460f, -60f)];

    private const float WideCardY = 60f;
    private const float WideCardWidth = 1900f;
    private const float WideCardHeight = 960f;

    /// <param name="language">The screen's language; null on the first screen, before one is chosen.</param>
    public static SettingsPanelParts Build(SceneObject canvas, Alphabet? language)
    {
        var texts = SettingsTexts.For(language);
        var theme = canvas.World.Theme;
        var shadeImage = UiKit.Panel(canvas, PanelName, 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shadeImage);
        var shade = shadeImage.Owner;
        var modal = shade.AddComponent<ModalPanel>();
        // the card keeps clear of the banner's strip at the bottom, as the other panels do
        var cardImage = UiKit.Panel(shade, "Card", 0, 80f, 980f, 1640f, theme.Card, 0.06f);
        Landscape.Move(cardImage, 0, WideCardY, WideCardWidth, WideCardHeight);
        var card = cardImage.Owner;
        var board = canvas.AddComponent<SettingsBoard>();
        board.Panel = shade;
        board.Texts = texts;
        var title = Boxed(UiKit.Label(card, "Title", texts.Title, 0, 760f, 72f, theme.Ink, bold: true), 900f, 110f);
        modal.Title = title;
        Landscape.Move(title.Owner, 0, 385f);

        var sound = Row(card, board, 0, "Sound", texts.Sound, board.SoundRow);
        var speaker = UiKit.Icon(sound.Button.Owner, Pictures.SoundOn, -ValueWidth / 2f + 50f, 0, 70f);
        var toggle = sound.Button.Owner.AddComponent<VklVyklZvuk>();
        toggle.Img = speaker;
        toggle.Vkl = Pictures.SoundOn;
        toggle.Vykl = Pictures.SoundOff;
        board.Sound = toggle;
        board.SoundValue = sound.Value;
        var themeRow = Row(card, board, 1, "Theme", texts.Theme, board.ThemeRow);
        board.ThemeValue = themeRow.Value;
        var textSize = Row(card, board, 2, "Text Size", texts.TextSize, board.TextSizeRow);
        board.TextSizeValue = textSize.Value;
        var motion = Row(card, board, 3, "Motion", texts.Motion, board.MotionRow);
        board.MotionValue = motion.Value;
        var spoken = Row(card, board, 4, "Spoken Play", texts.SpokenPlay, board.SpokenPlayRow);
        board.SpokenPlayValue = spoken.Value;
        // under spoken play's row, across the card
        var note = Boxed(UiKit.Label(spoken.Button.Owner.Parent!, "Speech Note", "", 0, -85f, 32f, theme.SoftInk), 900f, 60f);
        board.SpeechNote = note;
        // larger, the note (with the reason after it, two lines in some languages) takes the room down to the next
        // row, keeping its design size where even that is too little
        TextSizes.Of(canvas).MayShrinkToDesign(note);
        TextSizes.Of(canvas).Reflow(() => note.Height = canvas.World.Scale.Size(canvas.World.Scale.Text > 1f ? LargerNoteHeight : 60f));
        TextSizes.Of(canvas).Move(note.Owner, (t, _) => new Vector2(0f, t > 1f ? -5f : 0f));
        var full = Row(card, board, 5, "Full Screen", texts.FullScreen + " (F11)", board.FullScreenRow, gap: 50f);
        board.FullScreenValue = full.Value;
        board.FullScreenButton = full.Button;

        var keys = Edged(card, "Keys", 0, FirstRowY - 6 * RowStep - 50f, 520f);
        Landscape.Move(keys.Owner, 0, -170f);
        Landscape.Move(card.Child("Keys Edge")!, 0, -170f);
        UiKit.Icon(keys.Owner, Pictures.Keyboard, -200f, 0, 70f);
        Boxed(UiKit.Label(keys.Owner, "Text", texts.Keys, 40f, 0, RowText, theme.Ink, bold: true), 380f, RowHeight - 10f);
        keys.Bind(board.KeysRow);
        board.KeysButton = keys;

        var hint = Boxed(UiKit.Label(card, "Key Hint", texts.KeyHint, 0, -620f, 34f, theme.SoftInk), 900f, 90f);
        Landscape.Move(hint.Owner, 0, -275f);
        var close = UiKit.Button(card, "Close", "", 0, -765f, 420f, 100f, theme.Indigo, theme.White);
        Landscape.Move(close.Owner, 0, -370f);
        Boxed(UiKit.Label(close.Owner, "Text", texts.Close, 0, 0, 50f, theme.White, bold: true), 400f, 90f);
        close.Bind(board.Close);
        modal.Closes = ModalPanel.Presses(close);

        canvas.AddComponent<SettingsKey>().Board = board;
        shade.Hide();
        return new SettingsPanelParts(shade, board, sound, themeRow, textSize, motion, spoken, note, full, keys, hint, close);
    }

    /// <summary>The gear that opens the settings panel, a button of a screen's top bar.</summary>
    public static Button Gear(SceneObject parent, float x, float y, SettingsPanelParts panel, float size = 110f)
    {
        var theme = parent.World.Theme;
        var button = UiKit.Button(parent, "Gear", "", x, y, size, size, theme.Card, theme.Ink);
        UiKit.Icon(button.Owner, Pictures.Gear, 0, 0, size * 0.7f);
        button.Bind(panel.Board.Toggle);
        return button;
    }

    /// <summary>A row: its name at the left, the button that steps it at the right, together under one object that a wide canvas moves whole.</summary>
    private static SettingsRow Row(SceneObject card, SettingsBoard board, int index, string name, string caption, Action step, float gap = 0f)
    {
        var theme = card.World.Theme;
        var row = card.World.CreateObject(name + " Row", card);
        row.LocalPosition = new Vector3(0, card.World.Scale.Size(FirstRowY - index * RowStep - gap), 0);
        var (x, y) = Wide[index];
        Landscape.Move(row, x, y);
        var label = Boxed(UiKit.Label(row, "Name", caption, NameX, 0, RowText, theme.Ink, bold: true), NameWidth, RowStep - 10f);
        label.Align = TextAlign.Left;
        TextSizes.Of(card.Root).Reflow(() => label.Height = card.World.Scale.Size(card.World.Scale.Text > 1f ? LargerNameHeight : RowStep - 10f));
        var button = Edged(row, name, ValueX, 0, ValueWidth);
        var value = Boxed(UiKit.Label(button.Owner, "Value", "", 0, 0, RowText, theme.Ink, bold: true), ValueWidth - 40f, RowHeight - 10f);
        button.Bind(step);
        return new SettingsRow(label, button, value);
    }

    /// <summary>A button of the panel on a light face, with an edge round it that shows where it ends in every theme.</summary>
    private static Button Edged(SceneObject card, string name, float x, float y, float width)
    {
        var theme = card.World.Theme;
        var edge = UiKit.Panel(card, name + " Edge", x, y, width + 8f, RowHeight + 8f, theme.ControlEdge, 0.45f);
        edge.CatchesTaps = false;
        return UiKit.Button(card, name, "", x, y, width, RowHeight, theme.IndigoLight, theme.Ink);
    }

    /// <summary>
    /// A text of the panel in a box of its own (the screen's text sizes grow it with the player's choice); one that
    /// no longer fits its box is drawn smaller, never below its size at 100 %, which fits.
    /// </summary>
    private static TextLabel Boxed(TextLabel label, float width, float height)
    {
        var scale = label.World.Scale;
        label.Width = scale.Size(width);
        label.Height = scale.Size(height);
        label.ShrinkTo = 100f / LookChoices.LargestText;
        return label;
    }
}
