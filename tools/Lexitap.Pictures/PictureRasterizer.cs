using SkiaSharp;

namespace Lexitap.Pictures;

/// <summary>
/// Renders one picture name to a square PNG: transparent, with a clear margin of 1/24 of the side all round (16 px
/// at 384) so that nothing bleeds at the edges when the game scales it with bilinear filtering; a compound name
/// puts its two drawings side by side, each in its half. The PNG is then made an 8-bit palette PNG.
/// </summary>
internal static class PictureRasterizer
{
    /// <summary>The clear margin on every side, in pixels, of a picture this wide.</summary>
    public static int Margin(int size) => size / 24;

    /// <summary>Renders and writes the PNG; false when it stayed a 32-bit PNG, no palette keeping it good enough.</summary>
    public static bool Render(PictureName picture, PictureSources sources, PaletteQuantizer quantizer, string pngPath, int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia could not make a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // whatever a drawing's edge does, the margin stays clear
        int margin = Margin(size);
        canvas.ClipRect(new SKRect(margin, margin, size - margin, size - margin));
        foreach (var (part, box) in picture.Parts.Zip(Boxes(picture.Parts.Count, size)))
            sources.Draw(canvas, part, box);
        canvas.Flush();

        using var image = surface.Snapshot();
        using var pixmap = image.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("Skia could not encode the PNG");
        var (png, quantized) = quantizer.Quantize(data.ToArray());

        // write beside the target and move it in, so a stopped run never leaves half a PNG that looks finished
        var temporary = pngPath + ".partial";
        File.WriteAllBytes(temporary, png);
        File.Move(temporary, pngPath, overwrite: true);
        return quantized;
    }

    // one square box inside the margin, or two halves with a small gap between, centred in height
    private static IEnumerable<SKRect> Boxes(int count, int size)
    {
        float margin = Margin(size), inner = size - 2 * margin;
        if (count == 1)
        {
            yield return new SKRect(margin, margin, size - margin, size - margin);
            yield break;
        }
        float gap = size / 48f, side = (inner - gap) / 2, top = margin + (inner - side) / 2;
        yield return SKRect.Create(margin, top, side, side);
        yield return SKRect.Create(size - margin - side, top, side, side);
    }
}
