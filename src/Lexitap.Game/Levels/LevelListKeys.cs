using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Game.Levels;

/// <summary>
/// The level list from the keyboard: Up and Down move the focus a row, Page Up and Page Down a screenful (to the
/// nearest open item of the row reached, or of the last row on the way that has one), and whenever the focus
/// lands on an item the carousel brings its row to the middle of the view through its own move and snap.
/// </summary>
public sealed class LevelListKeys : Component, IFocusArea
{
    /// <summary>The carousel that moves the list.</summary>
    public ScrollBar? Carousel;

    /// <summary>The items' buttons in level order, <see cref="Columns"/> to a row.</summary>
    public List<Button> Items = new();

    public int Columns = 3;

    /// <summary>The height between rows; the list stands at <see cref="ScrollBar.Bottom"/> with the first row in the middle.</summary>
    public float RowStep = 200f;

    /// <summary>The rows a screenful holds.</summary>
    public int RowsPerPage = 5;

    // the row last brought into view, so that the list moves once per move of the focus, not every frame
    private int centredRow = -1;

    public Button? Move(Button from, FocusMove move)
    {
        int at = Items.IndexOf(from);
        if (at < 0)
        {
            return null;
        }
        int rows = move switch
        {
            FocusMove.Up => -1,
            FocusMove.Down => 1,
            FocusMove.PageUp => -RowsPerPage,
            FocusMove.PageDown => RowsPerPage,
            _ => 0,
        };
        if (rows == 0)
        {
            return null;
        }
        int row = at / Columns;
        int lastRow = (Items.Count - 1) / Columns;
        int target = Math.Clamp(row + rows, 0, lastRow);
        int step = Math.Sign(rows);
        // from the row aimed at back toward the focus, the first row with an item open
        for (int r = target; r != row; r -= step)
        {
            if (NearestOpen(r, at % Columns) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    protected override void Update()
    {
        var focused = KeyFocus.In(World)?.Ringed;
        int at = focused == null ? -1 : Items.IndexOf(focused);
        if (at < 0)
        {
            centredRow = -1;
            return;
        }
        int row = at / Columns;
        if (row != centredRow && Carousel != null)
        {
            centredRow = row;
            Carousel.MoveTo(ScrollBar.Bottom + RowStep * row);
        }
    }

    private Button? NearestOpen(int row, int column)
    {
        Button? best = null;
        int bestDistance = int.MaxValue;
        for (int c = 0; c < Columns; c++)
        {
            int index = row * Columns + c;
            if (index < Items.Count && Items[index] is { Interactable: true, IsActiveAndEnabled: true } item
                && Math.Abs(c - column) < bestDistance)
            {
                best = item;
                bestDistance = Math.Abs(c - column);
            }
        }
        return best;
    }
}
