using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// The number keys of a choice (the language buttons): 1 presses the first button, 2 the second and so on, by
/// the rules a tap follows — only while taps reach the screen, and only a button that would take a click.
/// </summary>
public sealed class NumberKeys : Component
{
    private static readonly Key[] Digits =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The buttons in the order of their numbers.</summary>
    public List<Button> Buttons = new();

    /// <summary>A panel over the choice (the settings): while it is up, the keys choose nothing beneath it.</summary>
    public SceneObject? Cover;

    private SceneObject? uiRoot;

    protected override void Start() => uiRoot = SceneLinks.FindUiRoot(World);

    protected override void Update()
    {
        var input = Input;
        if (!input.AnyKeyDown || !SceneLinks.TapsAllowed(uiRoot) || Cover is { ActiveInHierarchy: true })
        {
            return;
        }
        for (int i = 0; i < Buttons.Count && i < Digits.Length; i++)
        {
            var button = Buttons[i];
            if (input.KeyDown(Digits[i]) && button is { Interactable: true, IsActiveAndEnabled: true } && button.ClickableAt(World.Time.Elapsed))
            {
                button.Click();
                return;
            }
        }
    }
}
