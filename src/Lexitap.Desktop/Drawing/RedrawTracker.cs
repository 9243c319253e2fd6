using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Decides whether a frame needs drawing: a puzzle that sits still shows the same pixels frame after frame, and
/// the window then keeps what it has. A frame is drawn when what it would draw differs from what was drawn last
/// (anything moved, changed colour, text or picture, a notice or an advert came or changed), when the player did
/// anything, or when the host asks for one (the first frame, a resize, the last frame of a run).
/// </summary>
internal sealed class RedrawTracker
{
    private DrawList drawn = new();
    private bool any;

    /// <summary>The list last drawn.</summary>
    public DrawList Drawn => drawn;

    /// <summary>Whether <paramref name="next"/> must be drawn.</summary>
    public bool Wants(DrawList next, FrameInput input, bool forced = false) =>
        forced || !any || !input.IsEmpty || !next.SameAs(drawn);

    /// <summary>
    /// Notes that <paramref name="next"/> was drawn; hands back the list to build the following frame into (the one
    /// drawn before, reused).
    /// </summary>
    public DrawList Drew(DrawList next)
    {
        any = true;
        (drawn, next) = (next, drawn);
        return next;
    }
}
