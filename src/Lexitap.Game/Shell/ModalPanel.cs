using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Game.Shell;

/// <summary>
/// A panel that comes up over the screen (the success panel, the rating prompt, the info panel, the level
/// selector). Its shade catches every tap, so nothing beneath it takes one; and its own buttons take a press
/// only once it has been up for <see cref="ReadyAfter"/>, so that a burst of clicks aimed at what brought it up
/// (a hint that solved the word) cannot dismiss it before the player has seen it. While it is up the keyboard's
/// focus stays among its buttons, and Escape closes it (<see cref="Closes"/>) before it does anything else.
/// </summary>
public sealed class ModalPanel : Component, IFocusLayer
{
    /// <summary>Seconds after the panel appears before its buttons take a press.</summary>
    public const float ReadyAfter = 0.4f;

    /// <summary>What Escape does to the panel, as its own close (or continue) button would; null leaves it up.</summary>
    public Action? Closes;

    /// <summary>The panel's title (or question), said as the panel comes up while spoken play is on; null for none.</summary>
    public TextLabel? Title;

    /// <summary>The frame time at which the panel last came up.</summary>
    public double ShownAt { get; private set; }

    /// <summary>Its buttons take presses from this frame time on.</summary>
    public double ReadyAt => ShownAt + ReadyAfter;

    /// <summary>
    /// Escape's first answer: closes the panel drawn last of those that are up, once it takes presses (before
    /// that the key is spent on it, so that it does not reach the screen beneath). False when no panel is up.
    /// </summary>
    public static bool EscapeTakenBy(World world)
    {
        var top = Top(world);
        if (top == null)
        {
            return false;
        }
        if (world.Time.Elapsed >= top.ReadyAt)
        {
            top.Closes?.Invoke();
        }
        return true;
    }

    /// <summary>The panel drawn last of those that are up, or null when none is.</summary>
    public static ModalPanel? Top(World world)
    {
        ModalPanel? top = null;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveInHierarchy)
            {
                continue;
            }
            foreach (var panel in roots[i].GetComponentsInChildren<ModalPanel>())
            {
                if (panel.IsActiveAndEnabled)
                {
                    top = panel;
                }
            }
        }
        return top;
    }

    /// <summary>Where the world tells that one of its panels has come up.</summary>
    public static PanelsShown ShownIn(World world) => world.Local<PanelsShown>();

    /// <summary>Whether a panel is up over the screen.</summary>
    public static bool AnyUp(World world)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponentsInChildren<ModalPanel>().Any(panel => panel.IsActiveAndEnabled))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An Escape that presses the button, as a click would, while it is shown and enabled.</summary>
    public static Action Presses(Button button) => () =>
    {
        if (button is { Interactable: true, IsActiveAndEnabled: true })
        {
            button.Click();
        }
    };

    protected override void OnEnable()
    {
        ShownAt = World.Time.Elapsed;
        // buttons shown later on the panel (the next-level offer) wait with the rest
        foreach (var button in Owner.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.ClickableFrom = ReadyAt;
        }
        ShownIn(World).Tell(this);
    }
}
