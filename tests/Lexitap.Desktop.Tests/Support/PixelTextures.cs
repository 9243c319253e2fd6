using Lexitap.Desktop.Drawing;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>
/// Textures without a window that keep their pixels: the game's own decoding reads each picture (raylib's image
/// loading needs no window), and "uploading" keeps its base level's colours for a <see cref="PixelBackEnd"/> to paint.
/// Pictures nobody can decode here (the letter tiles' faces, which need the fonts) are plain 384 × 384 white squares.
/// </summary>
internal sealed class PixelTextures : ITextureBackEnd
{
    private readonly RaylibTextures decoder;
    private readonly Dictionary<uint, (Color[] Texels, int Width)> kept = new();
    private uint nextId = 1;

    public PixelTextures(string content)
    {
        decoder = new RaylibTextures();
        decoder.AddFolder("ui", Path.Combine(content, "ui"));
    }

    public (Color[] Texels, int Width)? TexelsOf(Texture2D texture) => kept.TryGetValue(texture.Id, out var t) ? t : null;

    public bool DecodesOffThread(string name) => false;

    public DecodedPicture? Decode(string name) => decoder.Decode(name)
        ?? new DecodedPicture(Raylib.GenImageColor(384, 384, Color.White), new WindowRect(0f, 0f, 384f, 384f));

    public unsafe Texture2D? Upload(RlImage pixels)
    {
        var colours = Raylib.LoadImageColors(pixels);
        var texels = new Color[pixels.Width * pixels.Height];
        for (int i = 0; i < texels.Length; i++)
        {
            texels[i] = colours[i];
        }
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(pixels);
        var texture = new Texture2D { Id = nextId++, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1 };
        kept[texture.Id] = (texels, pixels.Width);
        return texture;
    }

    public void Discard(RlImage pixels) => Raylib.UnloadImage(pixels);

    public void Release(Texture2D texture) => kept.Remove(texture.Id);
}
