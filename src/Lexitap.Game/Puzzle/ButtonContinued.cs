using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>The success panel's continue button: clears the panel, or after a level's last word goes to the menu.</summary>
public sealed class ButtonContinued : Component
{
    public SceneObject? PravOtvet;

    public SceneObject? OtvedDeleteChildrens;

    public SceneObject? RandSlovo;

    /// <summary>Set after a level's last word: the button then leaves for the language's menu.</summary>
    public bool Exit;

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
