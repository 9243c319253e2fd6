using Lexitap.Game.Content;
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
    private readonly List<(string Prefix, Func<string, RlImage?> Make, bool OffThread)> sources = new();

    /// <summary>Pictures "prefix/name" come from "folder/name.png".</summary>
    public void AddFolder(string prefix, string folder) => Add(prefix, rest =>
    {
        string? path = ContentNames.FindFile(folder, rest, [".png"], File.Exists);
        if (path == null)
        {
            return null;
        }
        var image = LoadImage(path);
        return IsImageValid(image) ? image : null;
    }, offThread: true);

    /// <summary>Each content source's pictures come from its folder under its own prefix ("clue/1f34e", "pack/garden/rose").</summary>
    public void AddContent(IEnumerable<ContentSource> sources)
    {
        foreach (var source in sources)
        {
            AddFolder(source.PicturePrefix, source.PicturesDir);
        }
    }

    /// <summary>
    /// Pictures "prefix/rest" come from <paramref name="make"/>, given the rest of the name, on the window's thread;
    /// it returns the pixels or null when it has no such picture.
    /// </summary>
    public void AddSource(string prefix, Func<string, RlImage?> make) => Add(prefix, make, offThread: false);

    private void Add(string prefix, Func<string, RlImage?> make, bool offThread) =>
        sources.Add((prefix.TrimEnd('/') + "/", make, offThread));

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
