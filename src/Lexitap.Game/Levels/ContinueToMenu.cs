using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>On the start screen: a player who has chosen a language before goes straight on to its menu.</summary>
public sealed class ContinueToMenu : Component
{
    protected override void Start()
    {
        // the same order as the back button, so both lead to the same menu
        if (LanguageFlags.EnglishFirst(Store) is { } language)
        {
            World.LoadScene(SceneNumbers.Menu(language));
        }
    }
}
