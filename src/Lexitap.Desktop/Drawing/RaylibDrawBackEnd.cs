using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Draws commands with raylib. The window has no multisampling (on a software renderer it costs more than the
/// rest of the frame), so round corners come from <see cref="SoftCorners"/>: quarters of a smooth disc, with the
/// straight parts filled as plain rectangles.
/// </summary>
internal sealed class RaylibDrawBackEnd : IDrawBackEnd, IDisposable
{
    private readonly FontSet fonts;
    private readonly SoftCorners corners;
    private readonly BlendSwitch blend = new();

    public RaylibDrawBackEnd(FontSet fonts)
    {
        this.fonts = fonts;
        corners = new SoftCorners();
        // everything is drawn flat, in order, with no depth test; with depth writes off the window's clear leaves the
        // depth buffer alone, and clearing it (stencil kept) was a fifth of a software renderer's frame
        Rlgl.DisableDepthMask();
    }

    public void Clear(Color colour)
    {
        blend.FrameStarts();
        ClearBackground(colour);
    }

    public void Fill(WindowRect rect, Color colour, ReadOnlySpan<WindowRect> hidden)
    {
        blend.ForFill(colour);
        FlatPieces.Draw(rect, colour, hidden);
    }

    public void Rounded(WindowRect rect, float roundness, Color colour, ReadOnlySpan<WindowRect> hidden) =>
        corners.Draw(rect, roundness, colour, hidden, blend);

    public void Picture(Texture2D texture, WindowRect source, WindowRect rect, Color tint)
    {
        blend.On();
        DrawTexturePro(texture, ToRectangle(source), ToRectangle(rect), Vector2.Zero, 0f, tint);
    }

    public void Text(string line, bool bold, Vector2 topLeft, float size, Color colour)
    {
        blend.On();
        DrawTextEx(fonts.For(bold), line, topLeft, size, 0f, colour);
    }

    public void Clip(WindowRect clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(clip.X + clip.Width) - x, (int)MathF.Ceiling(clip.Y + clip.Height) - y);
    }

    public void Unclip() => EndScissorMode();

    public void Dispose() => corners.Dispose();

    internal static Rectangle ToRectangle(WindowRect r) => new(r.X, r.Y, r.Width, r.Height);
}
