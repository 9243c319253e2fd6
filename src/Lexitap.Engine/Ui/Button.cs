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

    /// <summary>The operations bound to the button, run in this order on a click.</summary>
    public List<Action> OnClick = new();

    public Button Bind(Action operation)
    {
        OnClick.Add(operation);
        return this;
    }

    /// <summary>Runs the bound operations as a click would.</summary>
    public void Click()
    {
        foreach (var operation in OnClick.ToArray())
        {
            operation();
        }
    }
}
