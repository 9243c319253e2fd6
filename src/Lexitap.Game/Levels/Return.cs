using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>The back button, and Escape: hides the banner and goes to the menu of the chosen language.</summary>
public sealed class Return : Component
{
    public void Act()
    {
        ShowAdMobADS.ShowHideBanner(false);
        if (LanguageFlags.EnglishFirst(Store) is { } language)
        {
            World.LoadScene(SceneNumbers.Menu(language));
        }
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Escape))
        {
            Act();
        }
    }
}
