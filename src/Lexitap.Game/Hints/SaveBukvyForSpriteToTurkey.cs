using Lexitap.Engine.Scene;

namespace Lexitap.Game.Hints;

/// <summary>Holds the Turkish letter tables that every Turkish tile takes its own from.</summary>
public sealed class SaveBukvyForSpriteToTurkey : Component
{
    public string[] Bukvy = [];

    public string[] ImageBukv = [];
}
