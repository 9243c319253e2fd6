using Lexitap.Desktop.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Resolves picture names ("clue/1f34e", "ui/gold") to textures. Each prefix has a source that makes the picture's
/// pixels: a folder of PNG files, or code that generates them (letter tiles drawn from the letter tables).
/// Textures are made on first use and kept; a name no source can make is logged once and drawn as a plain
/// rectangle.
/// </summary>
internal sealed class PictureRegistry : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, RlImage?> Make)> sources = new();
    private readonly HostLog log;

    public PictureRegistry(HostLog log) => this.log = log;

    /// <summary>Pictures "prefix/name" come from "folder/name.png".</summary>
    public void AddFolder(string prefix, string folder) => AddSource(prefix, rest =>
    {
        string? path = ContentNames.FindFile(folder, rest, [".png"], File.Exists);
        if (path == null)
        {
            return null;
        }
        var image = LoadImage(path);
        return IsImageValid(image) ? image : null;
    });

    /// <summary>
    /// Pictures "prefix/rest" come from <paramref name="make"/>, given the rest of the name; it returns the
    /// pixels (the registry uploads and then frees them) or null when it has no such picture.
    /// </summary>
    public void AddSource(string prefix, Func<string, RlImage?> make)
    {
        sources.Add((prefix.TrimEnd('/') + "/", make));
    }

    /// <summary>The picture's texture, or null when it cannot be had.</summary>
    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var known))
        {
            return known;
        }
        var made = Make(name);
        textures[name] = made;
        if (made == null)
        {
            log.Write($"missing picture {name}; drawing a plain rectangle instead");
        }
        return made;
    }

    private Texture2D? Make(string name)
    {
        foreach (var (prefix, make) in sources)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }
            if (make(name[prefix.Length..]) is not RlImage image)
            {
                return null;
            }
            var texture = LoadTextureFromImage(image);
            UnloadImage(image);
            if (!IsTextureValid(texture))
            {
                return null;
            }
            // pictures are mostly drawn smaller than they are: mipmaps keep them smooth
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is Texture2D t)
            {
                UnloadTexture(t);
            }
        }
        textures.Clear();
    }
}
