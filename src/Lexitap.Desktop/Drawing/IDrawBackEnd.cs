using System.Numerics;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>What a frame's commands are drawn with: raylib in the window, a recorder in tests and benches.</summary>
internal interface IDrawBackEnd
{
    void Clear(Color colour);

    /// <summary>A plain rectangle; the <paramref name="hidden"/> parts of it may be left out, something opaque is drawn over them later.</summary>
    void Fill(WindowRect rect, Color colour, ReadOnlySpan<WindowRect> hidden);

    /// <summary>A rounded rectangle; the <paramref name="hidden"/> parts of it may be left out, as with a plain one.</summary>
    void Rounded(WindowRect rect, float roundness, Color colour, ReadOnlySpan<WindowRect> hidden);

    /// <summary>The <paramref name="source"/> part of a texture (in texels) stretched over the rectangle, tinted.</summary>
    void Picture(Texture2D texture, WindowRect source, WindowRect rect, Color tint);

    void Text(string line, bool bold, Vector2 topLeft, float size, Color colour);

    void Clip(WindowRect rect);

    void Unclip();
}
