using Lexitap.Engine.Scene;
using Lexitap.Game.Scenes.Start;

namespace Lexitap.Game.Scenes;

/// <summary>The scene map of the game: which builder makes each scene index.</summary>
public static class GameScenes
{
    public const int Start = 0;

    public static SceneMap Create() => new SceneMap().Add(Start, StartScene.Build);
}
