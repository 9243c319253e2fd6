
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Hints;

/// <summary>
/// <c>SaveBukvyForSpriteToTurkey</c>: keep the letters (<c>Bukvy</c>) for the sprites, for Turkish ("ToTurkey" for
/// "Turkish": spelt so on purpose: the saved scenes and other components use this name; do not correct it).
/// Holds the Turkish letter tables that every Turkish tile takes its own from.
/// </summary>
public sealed class SaveBukvyForSpriteToTurkey : Component
{
    /// <summary><c>Bukvy</c>: letters — the Turkish alphabet: entry j is a letter.</summary>
    public string[] Bukvy = [];

    /// <summary><c>ImageBukv</c>: images of the letters — entry j is the picture of letter <see cref="Bukvy"/>[j].</summary>
    public string[] ImageBukv = [];
}
