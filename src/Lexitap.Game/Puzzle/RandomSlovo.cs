using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>RandomSlovo</c>: random word.
/// Shows one praise message of the success panel, picked at random (none in Turkish).
/// </summary>
public sealed class RandomSlovo : Component
{
    /// <summary><c>Slova</c>: words — the praise messages, one object each.</summary>
    public List<SceneObject> Slova = new();

    public void Act()
    {
        if (LanguageFlags.IsSet(Store, Language.Turkish) || Slova.Count == 0)
        {
            return;
        }
        Slova[World.Services.Random.Range(0, Slova.Count)].Show();
    }
}
