namespace Lexitap.Engine.Ui.Focus;

/// <summary>
/// A component on an object whose buttons have an order of their own (a scrolling list of rows): while the focus
/// is on a button below it, the area is asked first where a move goes, and may name a button that is scrolled out
/// of view; it then brings that button into view itself.
/// </summary>
public interface IFocusArea
{
    /// <summary>The button the move reaches from <paramref name="from"/>, or null to let the general order decide.</summary>
    Button? Move(Button from, FocusMove move);
}
