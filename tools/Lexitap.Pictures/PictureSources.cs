using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Lexitap.Pictures;

/// <summary>
/// How one drawing of each picture set is put into a square box: Twemoji as drawn, OpenMoji and the colour icon
/// sets trimmed of their built-in margins so they read as large as the others, a single-colour icon on a rounded
/// card in its topic's colour.
/// </summary>
internal sealed class PictureSources(PictureCatalogue catalogue, IconTints tints)
{
    /// <summary>The sets the drawings come from.</summary>
    public PictureCatalogue Catalogue => catalogue;

    /// <summary>Draws one drawing to fit the square box, centred.</summary>
    public void Draw(SKCanvas canvas, PictureName.Part part, SKRect box)
    {
        switch (part.Info.Look)
        {
            case PictureLook.EmojiFile or PictureLook.TrimmedEmojiFile:
                using (var svg = LoadFile(catalogue.SourceFile(part)))
                    DrawSvg(canvas, svg.Picture!, box, trim: part.Info.Look == PictureLook.TrimmedEmojiFile);
                break;
            case PictureLook.TrimmedColour:
                using (var svg = LoadText(IconSvg(part, "currentColor")))
                    DrawSvg(canvas, svg.Picture!, box, trim: true);
                break;
            default:
                DrawCard(canvas, part, box);
                break;
        }
    }

    private string IconSvg(PictureName.Part part, string inkHex) =>
        catalogue.Iconify(part.Info).Svg(part.Key, inkHex) ?? throw new InvalidDataException($"{part.Info.Title} has no icon '{part.Key}'");

    private void DrawCard(SKCanvas canvas, PictureName.Part part, SKRect box)
    {
        var tint = tints.For(part.Name);
        var radius = box.Width * 0.19f;
        using (var card = new SKPaint { IsAntialias = true })
        {
            // a soft light from above, so the card reads as a tile and not as a flat swatch
            card.Shader = SKShader.CreateLinearGradient(
                new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom),
                [Mix(tint.Card, SKColors.White, 0.16f), Mix(tint.Card, SKColors.Black, 0.06f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(box, radius, radius, card);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = box.Width * 0.012f })
        {
            rim.Color = Mix(tint.Card, SKColors.Black, 0.18f);
            var inner = box;
            inner.Inflate(-rim.StrokeWidth / 2, -rim.StrokeWidth / 2);
            canvas.DrawRoundRect(inner, radius, radius, rim);
        }

        var ink = $"#{tint.Ink.Red:x2}{tint.Ink.Green:x2}{tint.Ink.Blue:x2}";
        var inset = box.Width * 0.16f;
        var iconBox = box;
        iconBox.Inflate(-inset, -inset);
        using var icon = LoadText(IconSvg(part, ink));
        DrawSvg(canvas, icon.Picture!, iconBox, trim: false);
    }

    private static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)MathF.Round(from.Red + (to.Red - from.Red) * amount),
        (byte)MathF.Round(from.Green + (to.Green - from.Green) * amount),
        (byte)MathF.Round(from.Blue + (to.Blue - from.Blue) * amount));

    private static SKSvg LoadFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Load(stream);
    }

    private static SKSvg LoadText(string svg)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(svg));
        return Load(stream);
    }

    private static SKSvg Load(Stream stream)
    {
        var svg = new SKSvg();
        var picture = svg.Load(stream);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException(picture is null ? "the SVG has no drawing" : "the SVG has an empty view box");
        }
        return svg;
    }

    private static void DrawSvg(SKCanvas canvas, SKPicture picture, SKRect box, bool trim)
    {
        var bounds = trim ? DrawnBounds(picture) : picture.CullRect;
        var scale = MathF.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        using var paint = new SKPaint { IsAntialias = true };
        // a trimmed drawing's faintest edge pixels lie outside its bounds: the box keeps them out of the margin
        canvas.Save();
        canvas.ClipRect(box);
        canvas.DrawPicture(picture, in matrix, paint);
        canvas.Restore();
    }

    // the part of the view box that is drawn on, found on a trial rendering (the same for the same SVG)
    private static SKRect DrawnBounds(SKPicture picture)
    {
        const int Trial = 512;
        var view = picture.CullRect;
        var scale = Trial / MathF.Max(view.Width, view.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(Trial, Trial, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var matrix = SKMatrix.CreateTranslation(-view.Left, -view.Top).PostConcat(SKMatrix.CreateScale(scale, scale));
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawPicture(picture, in matrix, paint);
        }

        int left = Trial, top = Trial, right = -1, bottom = -1;
        for (var y = 0; y < Trial; y++)
        {
            for (var x = 0; x < Trial; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha <= 8)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
            return view;
        return new SKRect(view.Left + left / scale, view.Top + top / scale, view.Left + (right + 1) / scale, view.Top + (bottom + 1) / scale);
    }
}
