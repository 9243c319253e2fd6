using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>The success panel's continue button: clears the panel, or after a level's last word goes to the menu.</summary>
public sealed class ButtonContinued : Component
{
    /// <summary><c>PravOtvet</c>: correct answer — the success panel the button hides.</summary>
    public SceneObject? PravOtvet;

    /// <summary><c>OtvedDeleteChildrens</c>: answer, delete the children — the holder whose first child the button destroys ("Otved", "Childrens": spelt so on purpose: the saved scenes and other components use this name; do not correct it).</summary>
    public SceneObject? OtvedDeleteChildrens;

    /// <summary><c>RandSlovo</c>: random word — the praise group, hidden with everything below it.</summary>
    public SceneObject? RandSlovo;

    /// <summary>Set after a level's last word: the button then leaves for the language's menu.</summary>
    public bool Exit;

    /// <summary>Raised when the level's last word has armed the button to leave.</summary>
    public event Action? ExitArmed;

    /// <summary>Sets <see cref="Exit"/>: the level's last word is solved, the next press leaves for the menu.</summary>
    public void ArmExit()
    {
        Exit = true;
        ExitArmed?.Invoke();
    }

    public void Act()
    {
        if (Exit)
        {
            if (LanguageFlags.RussianFirst(Store) is { } language)
            {
                World.LoadScene(SceneNumbers.Menu(language));
            }
            return;
        }
        OtvedDeleteChildrens?.FirstChild?.Destroy();
        RandSlovo?.HideWithAllBelow();
        PravOtvet?.Hide();
    }
}
