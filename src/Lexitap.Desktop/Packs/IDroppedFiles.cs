namespace Lexitap.Desktop.Packs;

/// <summary>The files and folders dropped on the window since the last frame: raylib's in the game, a test's list in the tests.</summary>
internal interface IDroppedFiles
{
    /// <summary>The paths dropped since the last call, oldest first; empty when none.</summary>
    IReadOnlyList<string> Take();
}
