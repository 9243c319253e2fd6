using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The raylib side of the picture cache. Each name prefix has a source of pixels: a folder of PNG files (of any
/// size; read and given their mipmaps on any thread), or code that draws them (letter tiles, on the window's
/// thread only). Textures are filtered across their mipmaps, which keeps a picture drawn well below its size
/// smooth, and clamped at the edges, so that nothing of the opposite edge bleeds in.
/// </summary>
internal sealed class RaylibTextures : ITextureBackEnd
{
    // a new list for each source added, so that the workers decoding pictures always walk a whole one (a pack
    // installed while the game runs adds its pictures from the window's thread)
    private volatile (string Prefix, Func<string, RlImage?> Make, bool OffThread)[] sources = [];

    /// <summary>Pictures "prefix/name" come from "folder/name.png"; with <paramref name="admits"/>, only a file it lets through.</summary>
    public void AddFolder(string prefix, string folder, Func<string, bool>? admits = null) => Add(prefix, rest =>
    {
        string? path = ContentNames.FindFile(folder, rest, [".png"], File.Exists);
        if (path == null || (admits != null && !admits(path)))
        {
            return null;
        }
        var image = LoadImage(path);
        return IsImageValid(image) ? image : null;
    }, offThread: true);

    /// <summary>
    /// Each content source's pictures come from its folder under its own prefix ("clue/1f34e", "pack/garden/rose").
    /// A player's pack's picture is decoded only when it is a plain file within the pack's caps, its size read from
    /// its PNG header first: a pack copied into place by hand was never checked whole by the installer.
    /// </summary>
    public void AddContent(IEnumerable<ContentSource> sources)
    {
        foreach (var source in sources)
        {
            // a pack installed again while the game runs keeps its prefix and its folder
            if (!Has(source.PicturePrefix))
            {
                AddFolder(source.PicturePrefix, source.PicturesDir, source.IsShipped ? null : WithinPackCaps);
            }
        }
    }

    private bool Has(string prefix) => Array.Exists(sources, s => s.Prefix == prefix.TrimEnd('/') + "/");

    private static bool WithinPackCaps(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget != null || file.Length > PackCheck.MaxFileBytes)
            {
                return false;
            }
            Span<byte> head = stackalloc byte[24];
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            return PictureHeader.PngSize(head[..read]) is { } size && size.Width <= PackCheck.MaxPictureSide && size.Height <= PackCheck.MaxPictureSide;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Pictures "prefix/rest" come from <paramref name="make"/>, given the rest of the name, on the window's thread;
    /// it returns the pixels or null when it has no such picture.
    /// </summary>
    public void AddSource(string prefix, Func<string, RlImage?> make) => Add(prefix, make, offThread: false);

    private void Add(string prefix, Func<string, RlImage?> make, bool offThread) =>
        sources = [.. sources, (prefix.TrimEnd('/') + "/", make, offThread)];

    public bool DecodesOffThread(string name)
    {
        foreach (var (prefix, _, offThread) in sources)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return offThread;
            }
        }
        return true;
    }

    public unsafe DecodedPicture? Decode(string name)
    {
        foreach (var (prefix, make, _) in sources)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }
            if (make(name[prefix.Length..]) is not RlImage image)
            {
                return null;
            }
            var border = GetImageAlphaBorder(image, 0f);
            // mipmaps made on the CPU here: on a software renderer the GPU's own would stall the frame that uploads
            ImageMipmaps(&image);
            return new DecodedPicture(image, new WindowRect(border.X, border.Y, border.Width, border.Height));
        }
        return null;
    }

    public Texture2D? Upload(RlImage pixels)
    {
        var texture = LoadTextureFromImage(pixels);
        UnloadImage(pixels);
        if (!IsTextureValid(texture))
        {
            return null;
        }
        SmoothFilter.Set(texture);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Discard(RlImage pixels) => UnloadImage(pixels);

    public void Release(Texture2D texture) => UnloadTexture(texture);
}
