using Lexitap.Desktop.Diagnostics;
using Lexitap.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The game's two faces, Comfortaa Regular and Bold, rasterised once at a large size with mipmaps so that text
/// stays sharp at any scale of the window. Also measures text for layout.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 96;

    public const string RegularFile = "Comfortaa-Regular.ttf";
    public const string BoldFile = "Comfortaa-Bold.ttf";

    private readonly bool ownsFonts;

    private FontSet(Font regular, Font bold, bool ownsFonts)
    {
        Regular = regular;
        Bold = bold;
        this.ownsFonts = ownsFonts;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>
    /// Starts rasterising both faces on worker threads, which needs no window; <see cref="FontLoad.Finish"/>
    /// then makes the textures once the window is open.
    /// </summary>
    public static FontLoad StartLoading(string folder, HostLog log) =>
        new(Task.Run(() => FontFace.Rasterise(Path.Combine(folder, RegularFile), BaseSize, log)),
            Task.Run(() => FontFace.Rasterise(Path.Combine(folder, BoldFile), BaseSize, log)));

    /// <summary>Both faces made into fonts; without them text falls back to raylib's own small font.</summary>
    internal static FontSet From(Font? regular, Font? bold)
    {
        if (regular is Font r)
        {
            return new FontSet(r, bold ?? r, ownsFonts: true);
        }
        if (bold is Font b)
        {
            return new FontSet(b, b, ownsFonts: true);
        }
        var fallback = GetFontDefault();
        return new FontSet(fallback, fallback, ownsFonts: false);
    }

    public Font For(bool bold) => bold ? Bold : Regular;

    public float Width(string line, float lineHeight, bool bold) => MeasureTextEx(For(bold), line, lineHeight, 0f).X;

    public void Dispose()
    {
        if (!ownsFonts)
        {
            return;
        }
        UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id)
        {
            UnloadFont(Bold);
        }
    }
}
