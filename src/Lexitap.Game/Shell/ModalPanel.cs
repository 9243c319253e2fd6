using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Game.Shell;

/// <summary>
/// A panel that comes up over the screen (the success panel, the rating prompt, the info panel, the level
/// selector). Its shade catches every tap, so nothing beneath it takes one; and its own buttons take a press
/// only once it has been up for <see cref="ReadyAfter"/>, so that a burst of clicks aimed at what brought it up
/// (a hint that solved the word) cannot dismiss it before the player has seen it. While it is up the keyboard's
/// focus stays among its buttons.
/// </summary>
public sealed class ModalPanel : Component, IFocusLayer
{
    /// <summary>Seconds after the panel appears before its buttons take a press.</summary>
    public const float ReadyAfter = 0.4f;

    /// <summary>The frame time at which the panel last came up.</summary>
    public double ShownAt { get; private set; }

    /// <summary>Its buttons take presses from this frame time on.</summary>
    public double ReadyAt => ShownAt + ReadyAfter;

    protected override void OnEnable()
    {
        ShownAt = World.Time.Elapsed;
        // buttons shown later on the panel (the next-level offer) wait with the rest
        foreach (var button in Owner.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.ClickableFrom = ReadyAt;
        }
    }
}
