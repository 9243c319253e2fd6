namespace Lexitap.Engine.Ui.Focus;

/// <summary>
/// Marks an object as a layer that comes up over the screen (a panel): while the last drawn such layer is up and
/// holds a button the keyboard can reach, the focus stays among its buttons.
/// </summary>
public interface IFocusLayer
{
}
