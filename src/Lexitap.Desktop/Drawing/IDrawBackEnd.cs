using System.Numerics;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>What a frame's commands are drawn with: raylib in the window, a recorder in tests and benches.</summary>
internal interface IDrawBackEnd
{
    void Clear(Color colour);

    void Fill(WindowRect rect, Color colour);

    void Rounded(WindowRect rect, float roundness, Color colour);

    void Picture(Texture2D texture, WindowRect rect, Color tint);

    void Text(string line, bool bold, Vector2 topLeft, float size, Color colour);

    void Clip(WindowRect rect);

    void Unclip();
}
