using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Builds the answer row under a puzzle's picture, hidden until the word is solved and shown on the success panel:
/// one label per letter and one for the closing character, as the answer check fills them. Each letter's label
/// sits on a small tile of its own, so the word reads as a word of tiles, and the closing character follows the
/// last tile; the row's <see cref="AnswerBounce"/> makes the tiles hop in turn when the row comes up.
/// </summary>
public static class AnswerRow
{
    /// <summary>Space between two tiles of the row.</summary>
    public const float Gap = 8f;

    /// <summary>Builds the row under <paramref name="display"/>; returns its labels, letters first and the closing character last.</summary>
    public static List<TextLabel> Build(SceneObject display, int letters, float y)
    {
        var theme = display.World.Theme;
        var scale = display.World.Scale;
        var world = display.World;
        var row = world.CreateObject(ShowAnswerOnArrival.AnswerRowName, display);
        row.LocalPosition = new Vector3(0, scale.Size(y), 0);
        float step = MathF.Min(96f, 900f / (letters + 1));
        float side = step - Gap;
        // the closing character is narrower than a tile: the row is centred on the tiles and the mark together
        float markWidth = side * 0.5f;
        float width = letters * step + markWidth;
        float left = -width / 2f + side / 2f;
        var labels = new List<TextLabel>();
        var tiles = new List<Image>();
        for (int i = 0; i < letters; i++)
        {
            var label = UiKit.Label(row, "Letter " + i, "", left + i * step, 0, side * 0.66f, theme.Ink, side, side, bold: true);
            var tile = label.Owner.AddComponent<Image>();
            tile.Color = theme.AnswerTileWaiting;
            tile.Width = scale.Size(side);
            tile.Height = scale.Size(side);
            tile.Roundness = 0.3f;
            tile.CatchesTaps = false;
            labels.Add(label);
            tiles.Add(tile);
        }
        float markX = left + (letters - 1) * step + side / 2f + Gap + markWidth / 2f;
        var mark = UiKit.Label(row, "Letter " + letters, "", markX, 0, side * 0.9f, theme.Success, markWidth + Gap, side, bold: true);
        // the closing mark fills its tile's height already: it keeps its size rather than reach into a letter
        TextSizes.Of(row.Root).MayShrinkToDesign(mark);
        labels.Add(mark);
        row.AddComponent<AnswerBounce>().Tiles = tiles;
        row.Hide();
        return labels;
    }
}
