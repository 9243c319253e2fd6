using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Game.Levels;

/// <summary>
/// The level list from the keyboard: Left and Right move the focus along a row, Up and Down a row, Page Up and
/// Page Down a screenful, over
/// every item, open or locked (a locked item's look carries a button that takes no click, so the focus can rest on
/// it and Enter does nothing there, as a click does nothing), and whenever the focus lands on an item the carousel
/// brings its row to the middle of the view through its own move and snap.
/// </summary>
public sealed class LevelListKeys : Component, IFocusArea
{
    /// <summary>The carousel that moves the list.</summary>
    public ScrollBar? Carousel;

    /// <summary>The items in level order, <see cref="Columns"/> to a row; the button of the look an item shows is its place for the focus.</summary>
    public List<SceneObject> Items = new();

    public int Columns = 3;

    /// <summary>The height between rows; the list stands at <see cref="ScrollBar.Bottom"/> with the first row in the middle.</summary>
    public float RowStep = 200f;

    /// <summary>The rows a screenful holds.</summary>
    public int RowsPerPage = 5;

    // the row last brought into view, so that the list moves once per move of the focus, not every frame
    private int centredRow = -1;

    public Button? Move(Button from, FocusMove move)
    {
        int at = IndexOf(from);
        if (at < 0)
        {
            return null;
        }
        int column = at % Columns;
        if (move is FocusMove.Left or FocusMove.Right)
        {
            // along the row; past its ends the screen's own order takes over
            int next = column + (move == FocusMove.Right ? 1 : -1);
            return next >= 0 && next < Columns ? Nearest(at / Columns, next, exact: true) : null;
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
        // from the row aimed at back toward the focus, the first row with an item showing
        for (int r = target; r != row; r -= step)
        {
            if (Nearest(r, column) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    protected override void Update()
    {
        var focused = KeyFocus.In(World)?.Ringed;
        int at = focused == null ? -1 : IndexOf(focused);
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

    private int IndexOf(Button button)
    {
        for (var o = button.Owner; o != null; o = o.Parent)
        {
            int at = Items.IndexOf(o);
            if (at >= 0)
            {
                return at;
            }
        }
        return -1;
    }

    private Button? Nearest(int row, int column, bool exact = false)
    {
        Button? best = null;
        int bestDistance = int.MaxValue;
        for (int c = 0; c < Columns; c++)
        {
            int index = row * Columns + c;
            if (index < Items.Count && Items[index].GetComponentInChildren<Button>() is { Enabled: true } shown
                && Math.Abs(c - column) < bestDistance && (!exact || c == column))
            {
                best = shown;
                bestDistance = Math.Abs(c - column);
            }
        }
        return best;
    }
}
