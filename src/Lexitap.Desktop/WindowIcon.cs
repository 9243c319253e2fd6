using System.Collections.Immutable;
using Lexitap.Desktop.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The game's icon on its window: every size of content/icon/lexitap-&lt;n&gt;.png that is there, so the window
/// system picks the one it draws (title bar, task bar, switcher) instead of shrinking one.
/// </summary>
internal static class WindowIcon
{
    public static readonly ImmutableArray<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon files in <paramref name="folder"/>, smallest first, and the names of those missing.</summary>
    public static (IReadOnlyList<string> Found, IReadOnlyList<string> Missing) Files(string folder)
    {
        var found = new List<string>();
        var missing = new List<string>();
        foreach (int size in Sizes)
        {
            string path = Path.Combine(folder, $"lexitap-{size}.png");
            (File.Exists(path) ? found : missing).Add(path);
        }
        return (found, missing);
    }

    /// <summary>
    /// Reads the icon files into images; needs no window, so it runs while the window opens. A missing or unreadable
    /// file is logged and left out.
    /// </summary>
    public static Image[] Load(string folder, HostLog log)
    {
        var (found, missing) = Files(folder);
        if (missing.Count > 0)
        {
            log.Write($"icon files missing: {string.Join(", ", missing.Select(Path.GetFileName))} (in {folder})");
        }
        var images = new List<Image>();
        foreach (string path in found)
        {
            var image = LoadImage(path);
            if (image.Width <= 0 || image.Height <= 0)
            {
                log.Write($"cannot read the icon {path}");
                continue;
            }
            // the window system takes icons as 8-bit RGBA only
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        return images.ToArray();
    }

    /// <summary>Puts the images on the open window and frees them; with none, the window keeps the system's icon.</summary>
    public static unsafe void Set(Image[] images)
    {
        try
        {
            if (images.Length == 0)
            {
                return;
            }
            fixed (Image* first = images)
            {
                SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var image in images)
            {
                UnloadImage(image);
            }
        }
    }
}
