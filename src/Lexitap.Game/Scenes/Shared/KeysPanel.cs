using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>The parts of the keys panel: its shade, each action's button (its caption the key), the line that answers, and the panel's own buttons.</summary>
public sealed record KeysPanelParts(SceneObject Panel, KeyCapture Capture, IReadOnlyDictionary<GameAction, Button> Rows, TextLabel Status, Button Defaults, Button Close);

/// <summary>
/// Builds the keys panel over whatever screen is up: a modal panel listing each action with its key; a press on an
/// action's button (a click, or Enter on the focus ring) waits for its new key, Escape cancels, and a key that would
/// shadow a letter or a key the game keeps is refused with the reason on the panel.
/// </summary>
public static class KeysPanel
{
    public const string PanelName = "Keys";
    private const float FirstRowY = 470f;
    private const float RowStep = 118f;
    private const float LandscapeFirstRowY = 270f;

    /// <summary>Brings the panel up on the screen now shown, in the screen's language, building it the first time.</summary>
    public static KeysPanelParts Open(World world) => Open(world, ScreenLanguage(world));

    public static KeysPanelParts Open(World world, Language language)
    {
        var canvas = SceneLinks.FindUiRoot(world) ?? throw new InvalidOperationException("The keys panel opens over a screen, and none is up.");
        var parts = canvas.Child(PanelName)?.GetComponent<KeyCapture>() is { } built && Built.TryGetValue(built, out var known)
            ? known
            : Build(canvas, language);
        parts.Panel.SetAsLastSibling();
        parts.Panel.Show();
        return parts;
    }

    // the parts of each panel built, found again from its behaviour when it is opened again
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<KeyCapture, KeysPanelParts> Built = new();

    private static Language ScreenLanguage(World world) => ScreenVoice(world)?.Language ?? Language.English;

    private static SpokenScreen? ScreenVoice(World world)
    {
        foreach (var root in world.Roots)
        {
            if (root.GetComponent<SpokenScreen>() is { } voice)
            {
                return voice;
            }
        }
        return null;
    }

    private static KeysPanelParts Build(SceneObject canvas, Language language)
    {
        var texts = KeysTexts.For(language);
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var shadeImage = UiKit.Panel(canvas, PanelName, 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shadeImage);
        var shade = shadeImage.Owner;
        shade.Hide();
        var modal = shade.AddComponent<ModalPanel>();
        var card = UiKit.Panel(shade, "Card", 0, 80f, 980f, 1640f, theme.Card, 0.06f).Owner;
        modal.Title = UiKit.Label(card, "Title", texts.Title, 0, 720f, 72f, theme.Ink, bold: true);
        var capture = shade.AddComponent<KeyCapture>();
        capture.Language = language;
        capture.Voice = ScreenVoice(canvas.World);

        var rows = new Dictionary<GameAction, Button>();
        for (int i = 0; i < KeyBindings.Names.Count; i++)
        {
            var (action, name) = KeyBindings.Names[i];
            float y = FirstRowY - i * RowStep;
            var label = UiKit.Label(card, "Action " + name, texts.Actions[action], -215f, y, 46f, theme.Ink);
            label.Width = scale.Size(470f);
            var button = UiKit.Button(card, "Key " + name, texts.KeyName(KeyBindings.Defaults[action]), 250f, y, 380f, 100f, theme.Bar, theme.Ink, 44f);
            button.Bind(() => capture.Listen(action));
            rows[action] = button;
            // on the landscape canvas the actions stand two to a line, in the same order
            float x = i % 2 == 0 ? -465f : 465f, wideY = LandscapeFirstRowY - i / 2 * RowStep;
            Landscape.Move(label.Owner, x - 215f, wideY);
            Landscape.Move(button, x + 250f, wideY);
        }
        capture.Rows = rows;

        var status = UiKit.Label(card, "Status", texts.Hint, 0, -530f, 42f, theme.NoticeInk, bold: true);
        status.Width = scale.Size(900f);
        status.Height = scale.Size(130f);
        capture.Status = status;

        var defaults = UiKit.Button(card, "Defaults", texts.Defaults, -235f, -720f, 420f, 100f, theme.Bar, theme.Ink, 46f);
        defaults.Bind(capture.Defaults);
        var close = UiKit.Button(card, "Close", texts.Close, 235f, -720f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(shade.Hide);
        modal.Closes = capture.Escape;
        PanelLandscapeCard(card, status, defaults, close);

        var parts = new KeysPanelParts(shade, capture, rows, status, defaults, close);
        Built.Add(capture, parts);
        return parts;
    }

    /// <summary>The card on the landscape canvas: as wide as the menu's panels, the status under the actions, the buttons along the bottom.</summary>
    private static void PanelLandscapeCard(SceneObject card, TextLabel status, Button defaults, Button close)
    {
        Landscape.Move(card.GetComponent<Image>()!, 0f, WideCard.Y, WideCard.Width, WideCard.Height);
        Landscape.Move(card.Child("Title")!, 0f, WideCard.TitleY);
        Landscape.Move(status, 0f, -240f, 1700f, status.World.Scale.DesignSize(status.Height));
        Landscape.Move(defaults, -WideCard.RightX, WideCard.BottomY);
        Landscape.Move(close, WideCard.RightX, WideCard.BottomY);
    }
}
