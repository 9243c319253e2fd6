using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Levels;

/// <summary>
/// The back button, and the back key (Escape unless the player chose another) once no panel is up (a panel that is
/// up takes it, and Escape, first: <see cref="ModalPanel"/>): hides the banner and goes to the menu of the chosen language.
/// </summary>
public sealed class Return : Component
{
    public void Act()
    {
        ShowAdMobADS.In(World).ShowHideBanner(false);
        if (LanguageFlags.EnglishFirst(Store) is { } language)
        {
            World.LoadScene(SceneNumbers.Menu(language));
        }
    }

    protected override void Update()
    {
        if (BackKey.Pressed(World, Input))
        {
            Act();
        }
    }
}
