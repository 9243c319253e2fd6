
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// Makes its object (and the images below it) clickable: a press and a release on the same button while it is
/// enabled run its bound operations in order.
/// </summary>
public sealed class Button : Component
{
    /// <summary>The enabled flag: a disabled button ignores taps but still keeps them from what lies below.</summary>
    public bool Interactable = true;

    /// <summary>
    /// The frame time (<see cref="FrameClock.Elapsed"/>) from which the button takes presses: a finger that goes
    /// down on it earlier presses nothing, so lifting it later clicks nothing either. Its user decides the moment.
    /// </summary>
    public double ClickableFrom;

    /// <summary>The operations bound to the button, run in this order on a click.</summary>
    public List<Action> OnClick = new();

    /// <summary>
    /// The operations run when a press and release land on the button while its enabled flag is clear: a click it
    /// turns down, which its user may still answer (say why it takes none).
    /// </summary>
    public List<Action> OnRefused = new();

    public Button Bind(Action operation)
    {
        OnClick.Add(operation);
        return this;
    }

    /// <summary>Adds an answer to the clicks the button turns down while disabled.</summary>
    public Button BindRefused(Action operation)
    {
        OnRefused.Add(operation);
        return this;
    }

    /// <summary>Runs the answers to a turned-down click.</summary>
    public void Refuse()
    {
        foreach (var operation in OnRefused.ToArray())
        {
            operation();
        }
    }

    /// <summary>Whether a press at this frame time counts, as far as <see cref="ClickableFrom"/> goes.</summary>
    public bool ClickableAt(double time) => time >= ClickableFrom;

    /// <summary>Runs the bound operations as a click would.</summary>
    public void Click()
    {
        foreach (var operation in OnClick.ToArray())
        {
            operation();
        }
    }
}
