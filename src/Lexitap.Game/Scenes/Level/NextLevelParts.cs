using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Scenes.Level;

/// <summary>The next-level offer, as its builder hands it back.</summary>
/// <param name="Next">The success panel's button that brings up the selector.</param>
/// <param name="Selector">The level selector panel.</param>
/// <param name="Open">Each level's open look (the button into its scene), level 1 first.</param>
/// <param name="Closed">Each level's closed look, level 1 first.</param>
public sealed record NextLevelParts(Button Next, SceneObject Selector, IReadOnlyList<SceneObject> Open, IReadOnlyList<SceneObject> Closed)
{
    /// <summary>The selector's close button, back to the success card.</summary>
    public required Button Close { get; init; }

    /// <summary>Each level's word under its item: finished, current or locked, level 1 first.</summary>
    public required IReadOnlyList<TextLabel> Marks { get; init; }
}
