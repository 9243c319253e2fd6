using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Packs;

/// <summary>What raylib reports dropped on the window (its list is let go as it is read).</summary>
internal sealed class RaylibDroppedFiles : IDroppedFiles
{
    public IReadOnlyList<string> Take() => IsFileDropped() ? GetDroppedFiles() : [];
}
