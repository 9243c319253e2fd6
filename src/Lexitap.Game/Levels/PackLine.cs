using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;

namespace Lexitap.Game.Levels;

/// <summary>
/// One line of a page of the "My packs" panel, made once and filled for each page: either a pack's heading (its
/// title, author and version, and its Remove button) or a row of up to three of its level buttons.
/// </summary>
public sealed class PackLine
{
    public required SceneObject Root { get; init; }

    public required SceneObject Heading { get; init; }

    public required TextLabel Title { get; init; }

    public required TextLabel Byline { get; init; }

    public required Button Remove { get; init; }

    public required SceneObject Row { get; init; }

    public required IReadOnlyList<PackLevelButton> Levels { get; init; }

    /// <summary>The pack the line shows now, or null while it is not used.</summary>
    public SourceLevels? Pack { get; set; }
}
