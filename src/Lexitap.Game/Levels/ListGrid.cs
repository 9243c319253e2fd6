namespace Lexitap.Game.Levels;

/// <summary>
/// How the level list's items stand for one shape of the canvas, in design units: <see cref="Columns"/> to a row in
/// level order, rows <see cref="RowStep"/> apart below the list's origin, whose first row stands at
/// <see cref="AnchorY"/> in a view <see cref="ViewHeight"/> high while the list rests at <see cref="ScrollBar.Bottom"/>.
/// </summary>
/// <param name="Highest">The top of the carousel's travel for this arrangement.</param>
/// <param name="CentresFocus">
/// Whether the keys bring the focused row to the same place whenever the focus changes row (the portrait list); else
/// the list moves only when the row is not wholly in view, to the nearest stop that shows it (the landscape grid,
/// which nearly all fits in its view).
/// </param>
/// <param name="WrapsRows">Whether Left and Right go on past a row's ends into the row before or after, as the grid reads.</param>
public sealed record ListGrid(int Columns, float RowStep, float AnchorY, float ViewHeight, float ItemHeight, float BandWidth, float BandHeight,
    float Highest, bool CentresFocus, bool WrapsRows)
{
    /// <summary>The distance between the carousel's stops.</summary>
    public const float StopStep = 200f;

    /// <summary>The rows a screenful holds whole, as the list rests at the bottom of its travel: a page for Page Up and Page Down.</summary>
    public int RowsPerPage
    {
        get
        {
            int rows = 0;
            while (Shows(rows * Columns, ScrollBar.Bottom))
            {
                rows++;
            }
            return Math.Max(1, rows);
        }
    }

    public int RowOf(int item) => item / Columns;

    /// <summary>How far below the list's origin item <paramref name="item"/>'s row stands.</summary>
    public float RowHeight(int item) => ScrollBar.Bottom + RowStep * RowOf(item);

    /// <summary>Whether item <paramref name="item"/> is wholly in the view while the list stands at <paramref name="height"/>.</summary>
    public bool Shows(int item, float height)
    {
        float centre = AnchorY + height - RowHeight(item);
        return centre + ItemHeight / 2f <= ViewHeight / 2f && centre - ItemHeight / 2f >= -ViewHeight / 2f;
    }

    /// <summary>
    /// The stop of the carousel nearest to <paramref name="height"/> at which item <paramref name="item"/> is wholly in
    /// view; when none shows it whole, the height that brings its row to the first row's place.
    /// </summary>
    public float StopShowing(int item, float height)
    {
        float best = float.NaN;
        for (float stop = ScrollBar.Bottom; stop <= Highest; stop += StopStep)
        {
            if (Shows(item, stop) && (float.IsNaN(best) || Math.Abs(stop - height) < Math.Abs(best - height)))
            {
                best = stop;
            }
        }
        return float.IsNaN(best) ? Math.Clamp(RowHeight(item), ScrollBar.Bottom, Highest) : best;
    }
}
