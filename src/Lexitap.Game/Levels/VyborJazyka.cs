using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>VyborJazyka</c>: choice of language.
/// The language buttons: each leaves exactly its own flag set and opens its language's menu.
/// </summary>
public sealed class VyborJazyka : Component
{
    public void RUS() => Choose(eng: 0, tur: 0, rus: 1, SceneNumbers.RussianMenu);

    public void ENG() => Choose(eng: 1, tur: 0, rus: 0, SceneNumbers.EnglishMenu);

    public void TUR() => Choose(eng: 0, tur: 1, rus: 0, SceneNumbers.TurkishMenu);

    private void Choose(int eng, int tur, int rus, int menu)
    {
        Store.Write(SaveKeys.ENG, eng);
        Store.Write(SaveKeys.TUR, tur);
        Store.Write(SaveKeys.RUS, rus);
        World.LoadScene(menu);
    }
}
