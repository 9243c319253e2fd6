using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Makes the C heap give large blocks back to the system as soon as they are freed. glibc raises its threshold
/// for that after the first large block it frees, up to 32 MB, and from then on keeps pictures' and glyph
/// atlases' pixels, freed once they are textures, as memory of the process for good. With the threshold fixed,
/// blocks from 128 KB up are their own mappings and go when freed. Elsewhere than on glibc nothing happens.
/// </summary>
internal static unsafe class NativeHeap
{
    // mallopt's parameter for the size from which a block is a mapping of its own
    private const int MmapThreshold = -3;

    private const int LargeBlockBytes = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, LargeBlockBytes);
        }
    }
}
