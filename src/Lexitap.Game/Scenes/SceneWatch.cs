using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Scenes.Start;

namespace Lexitap.Game.Scenes;

/// <summary>
/// The screens the scene map built last, as their builders handed them back, for whoever drives the game from
/// outside (the tests) and reaches its objects through those handles instead of by their names.
/// </summary>
public sealed class SceneWatch
{
    /// <summary>The start scene built last.</summary>
    public StartScreen? Start { get; internal set; }

    /// <summary>The menu scene built last.</summary>
    public MenuScreen? Menu { get; internal set; }

    /// <summary>The level scene built last.</summary>
    public LevelScreen? Level { get; internal set; }
}
