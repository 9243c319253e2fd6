using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The parts of the "My packs" panel: its shade, the level buttons of each pack shown, and its close button.</summary>
public sealed record PacksPanelParts(SceneObject Panel, IReadOnlyList<IReadOnlyList<PackLevelButton>> Packs, TextLabel? None, Button Close);

/// <summary>
/// Builds the menu's "My packs" panel: the language's installed packs, each with its title, author and a button
/// per level (up to <see cref="LevelsShown"/>) that opens the level's scene once the one before it is finished;
/// with no pack, a line that says how to add one.
/// </summary>
public static class PacksPanel
{
    public const int PacksShown = 5;
    public const int LevelsShown = 6;
    private const float RowStep = 290f;
    private const float FirstRowY = 520f;

    public static PacksPanelParts Build(SceneObject canvas, Alphabet language, LevelCatalog catalog, string closeCaption)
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
        UiKit.Label(card, "Title", texts.Title, 0, 760f, 72f, theme.Ink, 900f, 116f, bold: true);

        var sources = catalog.Sources.Where(s => !s.Source.IsShipped && s.Source.Languages.Contains(language)).Take(PacksShown).ToList();
        var packs = new List<IReadOnlyList<PackLevelButton>>();
        for (int i = 0; i < sources.Count; i++)
        {
            packs.Add(Row(card, i, sources[i], language, texts));
        }
        TextLabel? none = null;
        if (sources.Count == 0)
        {
            none = UiKit.Label(card, "None", texts.None, 0, 400f, 40f, theme.SoftInk);
            none.Width = scale.Size(860f);
            // a larger text grows down from the note's top, clear of the title
            var note = none;
            float designHeight = TextLayout.Of(note, card.World.Services.Text).BoxHeight;
            TextSizes.Of(card.Root).Move(note.Owner, (_, _) =>
                new Vector2(0, -card.World.Scale.DesignSize(TextLayout.Of(note, card.World.Services.Text).BoxHeight - designHeight) / 2f));
        }

        var close = UiKit.Button(card, "Close", closeCaption, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        close.Bind(shade.Hide);
        modal.Closes = ModalPanel.Presses(close);
        shade.Hide();
        return new PacksPanelParts(shade, packs, none, close);
    }

    private static List<PackLevelButton> Row(SceneObject card, int index, SourceLevels source, Alphabet language, PackTexts texts)
    {
        var theme = card.World.Theme;
        var row = UiKit.Panel(card, "Pack " + (index + 1), 0, FirstRowY - index * RowStep, 920f, 270f, theme.Paper, 0.2f).Owner;
        var title = UiKit.Label(row, "Title", source.Source.Title, 0, 90f, 44f, theme.Ink, bold: true);
        title.Width = card.World.Scale.Size(880f);
        var levels = source.Levels(language).Take(LevelsShown).ToList();
        var buttons = new List<PackLevelButton>();
        for (int k = 0; k < levels.Count; k++)
        {
            var pack = levels[k];
            int number = pack.Number;
            float x = (k % 3 - 1) * 295f;
            float y = k < 3 ? 5f : -90f;
            var button = UiKit.Button(row, "Level " + number.ToString(CultureInfo.InvariantCulture), " ", x, y, 280f, 80f, theme.Orange, theme.Ink, 34f);
            var look = button.Owner.AddComponent<PackLevelButton>();
            look.Button = button;
            look.Caption = SceneLinks.FirstLabel(button.Owner);
            look.Name = $"{texts.Level} {number.ToString(CultureInfo.InvariantCulture)}";
            look.Keys = Keys(source.Source, pack, language);
            look.Playable = pack.Loaded;
            look.Scene = source.Scene(language, number);
            if (k > 0)
            {
                look.PreviousKeys = Keys(source.Source, levels[k - 1], language);
            }
            button.Bind(look.Act);
            buttons.Add(look);
        }
        return buttons;
    }

    private static List<string> Keys(ContentSource source, PackResult pack, Alphabet language) =>
        (pack.Level?.Puzzles ?? []).Select(p => source.SolvedFlag(pack.Number, language, p.Answer)!).ToList();
}
