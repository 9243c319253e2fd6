using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Levels;

/// <summary>
/// The back button, and Escape once no panel is up (a panel that is up takes it first: <see cref="ModalPanel"/>):
/// hides the banner and goes to the menu of the chosen language.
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
        if (Input.KeyDown(Key.Escape) && !ModalPanel.EscapeTakenBy(World))
        {
            Act();
        }
    }
}
