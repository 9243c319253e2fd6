/*
 * Plays the texture back end in memory, so texture loading and release can be tested without a
 * graphics device. Decode records each name asked for, Upload hands out a fresh id and Release
 * takes it back, so what remains in Live was never released.
 */
using Lexitap.Desktop.Drawing;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>Textures without a window: every picture under "clue/", "ui/" or "letter/" exists at 384 × 384; the live ones are tracked.</summary>
internal sealed class FakeTextures : ITextureBackEnd
{
    /// <summary>
    /// Starts at 1 because raylib uses id 0 for no texture.
    /// </summary>
    private uint nextId = 1;

    public HashSet<uint> Live { get; } = new();

    /// <summary>Every picture decoded, in order.</summary>
    public List<string> Decoded { get; } = new();

    public bool DecodesOffThread(string name) => !name.StartsWith("letter/", StringComparison.Ordinal);

    public DecodedPicture? Decode(string name)
    {
        Decoded.Add(name);
        // Names under "pack/" exist as well, while one ending in "/nowhere", such as "ui/nowhere",
        // gives null like a missing picture.
        return (name.StartsWith("clue/") || name.StartsWith("ui/") || name.StartsWith("letter/") || name.StartsWith("pack/")) && !name.EndsWith("/nowhere")
            ? new DecodedPicture(new RlImage { Width = 384, Height = 384, Mipmaps = 1 }, new WindowRect(16f, 16f, 352f, 352f))
            : null;
    }

    public Texture2D? Upload(RlImage pixels)
    {
        var texture = new Texture2D { Id = nextId++, Width = pixels.Width, Height = pixels.Height, Mipmaps = pixels.Mipmaps };
        Live.Add(texture.Id);
        return texture;
    }

    /// <summary>
    /// The images made by Decode carry no pixel memory, so there is nothing to free.
    /// </summary>
    public void Discard(RlImage pixels)
    {
    }

    public void Release(Texture2D texture) => Assert.True(Live.Remove(texture.Id), $"texture {texture.Id} released twice");
}
