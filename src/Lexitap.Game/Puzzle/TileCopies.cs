using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Puts a copy of a tile into a letter slot: made at the origin, under the slot at (0, 0), at size 0 by 0,
/// in full colour, and grown to <paramref name="width"/> by its own <see cref="UvelIkonki"/> (with calm motion it is
/// there at full size at once). The copy lets clicks through to its slot.
/// </summary>
public static class TileCopies
{
    public static SceneObject Place(SceneObject tile, SceneObject slot, float width)
    {
        var theme = tile.World.Theme;
        var copy = tile.World.Instantiate(tile);
        copy.SetParent(slot);
        copy.LocalPosition = Vector3.Zero;
        var image = copy.GetComponent<Image>();
        float start = tile.World.Looks.CalmMotion ? width : 0f;
        image?.SetSize(start, start);
        var grow = copy.GetComponent<UvelIkonki>();
        if (grow != null)
        {
            grow.x = width;
            grow.Act();
        }
        if (image != null)
        {
            image.Color = theme.TileRest;
            // a click on the copy reaches its slot, which gives the letter back
            image.CatchesTaps = false;
        }
        var label = SceneLinks.FirstLabel(copy);
        if (label != null)
        {
            label.Color = theme.TileRest;
        }
        return copy;
    }
}
