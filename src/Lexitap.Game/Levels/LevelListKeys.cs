using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Game.Levels;

/// <summary>
/// The level list from the keyboard: Left and Right move the focus along a row (on the landscape grid on into the
/// next row at its end), Up and Down a row, Page Up and Page Down a screenful, over
/// every item, open or locked (a locked item's look carries a button that takes no click, so the focus can rest on
/// it and Enter does nothing there, as a click does nothing), in the grid of the canvas's present shape; whenever the
/// focus lands on another row the carousel brings it into view through its own move and snap (on the portrait list
/// to the same place each time, on the landscape grid only when the row is not wholly in view).
/// </summary>
public sealed class LevelListKeys : Component, IFocusArea
{
    /// <summary>The carousel that moves the list.</summary>
    public ScrollBar? Carousel;

    /// <summary>The items in level order, the grid's columns to a row; the button of the look an item shows is its place for the focus.</summary>
    public List<SceneObject> Items = new();

    /// <summary>How the items stand in the canvas's present shape; the list's arrangement sets it at each turn.</summary>
    public ListGrid Grid = new(3, 200f, 0f, 1000f, 170f, 1000f, 190f, ScrollBar.Top, CentresFocus: true, WrapsRows: false);

    public int Columns => Grid.Columns;

    /// <summary>The rows a screenful of the present grid holds.</summary>
    public int RowsPerPage => Grid.RowsPerPage;

    // the row last brought into view, so that the list moves once per move of the focus, not every frame
    private int centredRow = -1;

    /// <summary>Which item the ring is on, level 1 first; -1 when it is not on the list.</summary>
    public int Ringed => KeyFocus.In(World)?.Ringed is { } focused ? IndexOf(focused) : -1;

    /// <summary>Forgets the row last brought into view: after a turn the grid's rows are other rows.</summary>
    public void Regrid(ListGrid grid)
    {
        Grid = grid;
        centredRow = -1;
    }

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
            // along the row; past its ends the grid reads on into the next row (or back into the one before), and
            // the portrait list hands over to the screen's own order
            int along = move == FocusMove.Right ? 1 : -1;
            int next = column + along;
            if (next >= 0 && next < Columns)
            {
                return Nearest(at / Columns, next, exact: true);
            }
            return Grid.WrapsRows ? Shown(at + along) : null;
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
        int row = Grid.RowOf(at);
        if (row != centredRow && Carousel?.Scroll != null)
        {
            centredRow = row;
            float height = Carousel.Scroll.LocalPosition.Y;
            if (Grid.CentresFocus)
            {
                Carousel.MoveTo(Grid.RowHeight(at));
            }
            else if (!Grid.Shows(at, height))
            {
                Carousel.MoveTo(Grid.StopShowing(at, height));
            }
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

    private Button? Shown(int index) =>
        index >= 0 && index < Items.Count && Items[index].GetComponentInChildren<Button>() is { Enabled: true } shown ? shown : null;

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
