using System.Numerics;
using Lexitap.Game.Content;
using Lexitap.Game.Looks;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Makes the letter tiles' pictures "letter/&lt;ru|en|tr&gt;/&lt;nn&gt;" from the languages' letter tables: a cream tile
/// with a soft edge below and its letter in bold ink. Drawn into a texture, so it needs the window's GL context and
/// must be made outside the frame's drawing.
/// </summary>
internal sealed class LetterTileFaces
{
    public const int Size = 256;

    private readonly FontSet fonts;

    /// <summary>Faces in <paramref name="theme"/>'s tile colours: the theme the game's world is made with.</summary>
    public LetterTileFaces(FontSet fonts, Theme theme)
    {
        this.fonts = fonts;
        Theme = theme;
    }

    /// <summary>The theme of the faces made from now on; the host forgets the faces made before when it changes.</summary>
    public Theme Theme { get; set; }

    /// <summary>The pixels of "en/07" and the like, or null for a name that is no letter of a table.</summary>
    public RlImage? Make(string rest)
    {
        var parts = rest.Split('/');
        if (parts.Length != 2 || Alphabet.ForCode(parts[0]) is not { } language
            || !int.TryParse(parts[1], out int index) || index < 0 || index >= language.Count)
        {
            return null;
        }
        string letter = language.Letters[index];

        var edge = FramePainter.ToColor(Theme.TileEdge);
        var face = FramePainter.ToColor(Theme.TileFace);
        var rim = FramePainter.ToColor(Theme.TileRim);
        var ink = FramePainter.ToColor(Theme.Ink);
        var target = LoadRenderTexture(Size, Size);
        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        DrawRectangleRounded(new Rectangle(4, 14, Size - 8, Size - 18), 0.28f, 12, edge);
        DrawRectangleRounded(new Rectangle(4, 4, Size - 8, Size - 22), 0.28f, 12, rim);
        DrawRectangleRounded(new Rectangle(10, 10, Size - 20, Size - 34), 0.26f, 12, face);
        float height = Size * 0.62f;
        var measured = MeasureTextEx(fonts.Bold, letter, height, 0f);
        var at = new Vector2(MathF.Round((Size - measured.X) / 2f), MathF.Round((Size - 24 - measured.Y) / 2f + 4f));
        DrawTextEx(fonts.Bold, letter, at, height, 0f, ink);
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        // a texture drawn into comes out upside down
        ImageFlipVertical(ref image);
        return image;
    }
}
