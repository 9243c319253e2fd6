using SkiaSharp;
using Svg.Skia;

namespace Lexitap.Pictures;

/// <summary>Renders one SVG to a square PNG: transparent background, drawing scaled to fit and centred.</summary>
internal static class PictureRasterizer
{
    public static void Render(string svgPath, string pngPath, int size)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException("the SVG has no drawing");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("the SVG has an empty view box");

        var scale = size / MathF.Max(bounds.Width, bounds.Height);
        var matrix = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation((size - bounds.Width * scale) / 2f, (size - bounds.Height * scale) / 2f));

        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia could not make a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { IsAntialias = true })
            canvas.DrawPicture(picture, in matrix, paint);
        canvas.Flush();

        using var image = surface.Snapshot();
        using var pixmap = image.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("Skia could not encode the PNG");

        // write beside the target and move it in, so a stopped run never leaves half a PNG that looks finished
        var temporary = pngPath + ".partial";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, pngPath, overwrite: true);
    }
}
