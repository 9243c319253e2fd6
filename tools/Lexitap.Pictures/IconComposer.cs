using SkiaSharp;
using Svg.Skia;

namespace Lexitap.Pictures;

/// <summary>
/// Composes the game's icon, content/icon/lexitap-&lt;size&gt;.png: an ink tile with the game's orange letter tile on
/// it, an "L" in the game's bold font, and, where there is room, the hint bulb of the game's screens. Each size
/// is drawn on its own from the vector sources, so the small ones stay sharp rather than being shrunk.
/// </summary>
internal static class IconComposer
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // the game's colours
    private static readonly SKColor Paper = new(250, 243, 230);
    private static readonly SKColor Ink = new(33, 37, 56);
    private static readonly SKColor Orange = new(255, 167, 38);
    private static readonly SKColor DeepOrange = new(214, 120, 16);

    // the bulb is the hint's Twemoji (ui/bulb); below this size it would be a smudge
    private const string BulbSvg = "1f4a1.svg";
    private const int BulbFrom = 48;

    /// <summary>Writes every size into <paramref name="iconDir"/>; returns 0, or 2 with a message when a source is missing.</summary>
    public static int Run(string contentDir, string svgDir, TextWriter output, TextWriter errors)
    {
        string font = Path.Combine(contentDir, "fonts", "Comfortaa-Bold.ttf");
        string bulb = Path.Combine(svgDir, BulbSvg);
        foreach (var source in new[] { font, bulb })
        {
            if (!File.Exists(source))
            {
                errors.WriteLine($"the icon needs {source}, which is missing");
                return 2;
            }
        }

        string iconDir = Path.Combine(contentDir, "icon");
        Directory.CreateDirectory(iconDir);
        using var typeface = SKTypeface.FromFile(font);
        using var svg = new SKSvg();
        var bulbPicture = svg.Load(bulb) ?? throw new InvalidDataException($"{bulb} has no drawing");
        foreach (int size in Sizes)
        {
            string path = Path.Combine(iconDir, $"lexitap-{size}.png");
            Write(Compose(size, typeface, bulbPicture), path);
            output.WriteLine($"icon {size} × {size} → {Path.GetRelativePath(contentDir, path)}");
        }
        string ico = Path.Combine(iconDir, "lexitap.ico");
        WriteIco(Sizes.Where(n => n <= 256).Select(n => Path.Combine(iconDir, $"lexitap-{n}.png")).ToList(), ico);
        output.WriteLine($"icon for Windows → {Path.GetRelativePath(contentDir, ico)}");
        return 0;
    }

    /// <summary>
    /// The Windows icon of the executable: an ICO holding the PNGs up to 256 px as they are (Windows reads PNG
    /// entries since Vista).
    /// </summary>
    private static void WriteIco(IReadOnlyList<string> pngs, string path)
    {
        var images = pngs.Select(File.ReadAllBytes).ToList();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            writer.Write((ushort)0);
            writer.Write((ushort)1); // an icon, not a cursor
            writer.Write((ushort)images.Count);
            int offset = 6 + 16 * images.Count;
            foreach (var image in images)
            {
                // the PNG's own width; 256 is written as 0
                int size = (image[16] << 24) | (image[17] << 16) | (image[18] << 8) | image[19];
                writer.Write((byte)(size % 256));
                writer.Write((byte)(size % 256));
                writer.Write((byte)0); // no palette
                writer.Write((byte)0);
                writer.Write((ushort)1); // colour planes
                writer.Write((ushort)32); // bits per pixel
                writer.Write(image.Length);
                writer.Write(offset);
                offset += image.Length;
            }
            foreach (var image in images)
                writer.Write(image);
        }
        var temporary = path + ".partial";
        File.WriteAllBytes(temporary, stream.ToArray());
        File.Move(temporary, path, overwrite: true);
    }

    private static SKImage Compose(int size, SKTypeface typeface, SKPicture bulb)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia could not make a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        float s = size / 512f;
        bool small = size < 32;

        // the ink tile fills the square but for a thin margin, as desktop icons do
        float margin = small ? 0f : 16f * s;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Color = Ink;
        canvas.DrawRoundRect(new SKRect(margin, margin, size - margin, size - margin), 104f * s, 104f * s, fill);

        // the letter tile: orange with a darker lip below, a little tilted as the game deals its tiles;
        // the tiny sizes stand it upright and larger, so the letter reads
        canvas.Save();
        float tile = small ? 390f * s : 300f * s;
        float cx = small ? size / 2f : 226f * s, cy = small ? size / 2f : 294f * s;
        if (!small)
        {
            canvas.RotateDegrees(-8f, cx, cy);
        }
        var face = new SKRect(cx - tile / 2f, cy - tile / 2f, cx + tile / 2f, cy + tile / 2f);
        float radius = 60f * s;
        fill.Color = DeepOrange;
        canvas.DrawRoundRect(new SKRect(face.Left, face.Top + 22f * s, face.Right, face.Bottom + 22f * s), radius, radius, fill);
        fill.Color = Orange;
        canvas.DrawRoundRect(face, radius, radius, fill);

        using var font = new SKFont(typeface, tile * 0.78f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // the tiny sizes thicken the letter's strokes, which would otherwise blur away
        using var letter = new SKPaint { IsAntialias = true, Color = Ink, Style = small ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, StrokeWidth = tile * 0.05f };
        font.MeasureText("L", out var bounds, letter);
        canvas.DrawText("L", cx - bounds.MidX, cy - bounds.MidY, SKTextAlign.Left, font, letter);
        canvas.Restore();

        if (size >= BulbFrom)
        {
            // the hint's bulb on a paper disc at the top right
            float disc = 92f * s;
            var centre = new SKPoint(384f * s, 128f * s);
            fill.Color = Paper;
            canvas.DrawCircle(centre, disc, fill);
            var box = bulb.CullRect;
            float scale = disc * 1.5f / MathF.Max(box.Width, box.Height);
            var matrix = SKMatrix.CreateTranslation(-box.MidX, -box.MidY)
                .PostConcat(SKMatrix.CreateScale(scale, scale))
                .PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawPicture(bulb, in matrix, paint);
        }
        canvas.Flush();
        return surface.Snapshot();
    }

    private static void Write(SKImage image, string path)
    {
        using (image)
        using (var pixmap = image.PeekPixels())
        using (var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9)))
        {
            if (data is null)
                throw new InvalidOperationException("Skia could not encode the PNG");
            var temporary = path + ".partial";
            using (var file = File.Create(temporary))
                data.SaveTo(file);
            File.Move(temporary, path, overwrite: true);
        }
    }
}
