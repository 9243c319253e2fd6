/*
 * Turns each pack the filter admits into one or more PNG sheets and reports through its exit code
 * whether pictures were lacking. Run checks the setup, loads the two typefaces and cuts a pack's
 * rows into pages; Draw lays one page out as a grid, saves it and returns its count of missing
 * pictures, which Run adds up. DrawPicture, Shrunk, Wrap and Fit serve a single cell, each keeping
 * its content within the space given. The rendered pictures must exist beforehand, as nothing here
 * renders them.
 */
using SkiaSharp;

namespace Lexitap.Pictures;

/// <summary>
/// Draws a contact sheet of each pack: its pictures in play order, 10 × 10 to a sheet, each with its number, line,
/// answer, clue and picture name under it, so that a person can review a level at a glance. It reads the rendered
/// PNGs of content/pictures, as the game does.
/// </summary>
internal sealed class ContactSheet(PictureOptions options, TextWriter output, TextWriter errors)
{
    private const int Columns = 10, PerSheet = 100;
    /// <summary>
    /// Vertical room in a cell is tight: the picture ends 176 below the cell's top, the answer's
    /// baseline is at 198, the clue's at 218 and 236, and the picture name's at 268. A change to
    /// one size has to keep these apart.
    /// </summary>
    private const int CellWidth = 200, CellHeight = 280, PictureSide = 168, Header = 64, Pad = 8;

    private static readonly SKColor Paper = new(250, 243, 230);
    private static readonly SKColor Card = new(255, 252, 246);
    private static readonly SKColor Ink = new(33, 37, 56);
    private static readonly SKColor SoftInk = new(110, 104, 130);
    private static readonly SKColor Rule = new(226, 214, 194);
    private static readonly SKColor Alarm = new(200, 40, 40);

    /// <summary>Draws every sheet; 0 when each pack was drawn with all its pictures, 2 when a picture was missing, 1 on a bad setup.</summary>
    public int Run()
    {
        // Precondition: the caller has set SheetsDir before Run, since it is used without a null
        // check.
        var sheetsDir = options.SheetsDir!;
        if (!Directory.Exists(options.PacksDir))
        {
            errors.WriteLine($"no packs folder at {options.PacksDir}");
            return 1;
        }
        var packs = PackFile.Find(options.PacksDir, options.Filter);
        if (packs.Count == 0)
        {
            errors.WriteLine($"no pack in {options.PacksDir} matches --lang/--pack");
            return 1;
        }
        var regular = Path.Combine(options.FontsDir, "Comfortaa-Regular.ttf");
        var bold = Path.Combine(options.FontsDir, "Comfortaa-Bold.ttf");
        if (!File.Exists(regular) || !File.Exists(bold))
        {
            errors.WriteLine($"no Comfortaa fonts in {options.FontsDir}");
            return 1;
        }

        // The folder is created only after the setup checks, so a run that returns 1 leaves no
        // empty folder behind.
        Directory.CreateDirectory(sheetsDir);
        using var regularFace = SKTypeface.FromFile(regular);
        using var boldFace = SKTypeface.FromFile(bold);
        var fonts = new Fonts(regularFace, boldFace);
        var missing = 0;
        foreach (var (id, path) in packs)
        {
            var rows = PackFile.Read(path);
            // Rounds up: 100 rows give one sheet, 101 give two. A pack without rows still gets one
            // sheet, holding just its title.
            var pages = Math.Max(1, (rows.Count + PerSheet - 1) / PerSheet);
            for (var page = 0; page < pages; page++)
            {
                // The slash in the id would otherwise name a subfolder: en/level-04 becomes
                // en-level-04.png, or en-level-04-1.png and en-level-04-2.png when it needs two
                // sheets.
                var name = id.Replace('/', '-') + (pages > 1 ? $"-{page + 1}" : "") + ".png";
                var shown = rows.Skip(page * PerSheet).Take(PerSheet).ToList();
                missing += Draw(Path.Combine(sheetsDir, name), $"{id} · {rows.Count} puzzles" + (pages > 1 ? $" · sheet {page + 1}/{pages}" : ""), shown, fonts);
                output.WriteLine($"{Path.Combine(sheetsDir, name)}: {shown.Count} puzzles");
            }
        }
        if (missing > 0)
            errors.WriteLine($"{missing} pictures are missing (drawn as red boxes): render them first");
        // Missing pictures don't stop the run; every sheet is written first and only the exit code
        // tells.
        return missing == 0 ? 0 : 2;
    }

    /// <summary>
    /// Only lends the typefaces to Draw; Run owns them and disposes them after the last sheet.
    /// </summary>
    private sealed record Fonts(SKTypeface Regular, SKTypeface Bold);

    // returns how many of the rows' pictures were missing
    private int Draw(string file, string title, IReadOnlyList<PackFile.Row> rows, Fonts fonts)
    {
        // The sheet is as tall as its rows need: 95 puzzles take 10 lines, so 64 + 10 × 280 = 2864
        // pixels. At least one line is kept for an empty page.
        var lines = Math.Max(1, (rows.Count + Columns - 1) / Columns);
        var info = new SKImageInfo(Columns * CellWidth, Header + lines * CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia could not make a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(Paper);

        using var titleFont = new SKFont(fonts.Bold, 30) { Subpixel = true };
        using var answerFont = new SKFont(fonts.Bold, 19) { Subpixel = true };
        using var clueFont = new SKFont(fonts.Regular, 15) { Subpixel = true };
        using var smallFont = new SKFont(fonts.Regular, 12) { Subpixel = true };
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        using var soft = new SKPaint { IsAntialias = true, Color = SoftInk };
        using var alarm = new SKPaint { IsAntialias = true, Color = Alarm };
        using var card = new SKPaint { IsAntialias = true, Color = Card };
        using var rule = new SKPaint { IsAntialias = true, Color = Rule, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        canvas.DrawText(title, 16, 42, SKTextAlign.Left, titleFont, ink);

        var missing = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Integer division picks the line and the remainder the column: i = 23 lands at left 3
            // × 200 = 600, top 64 + 2 × 280 = 624.
            float left = i % Columns * CellWidth, top = Header + i / Columns * CellHeight;
            var cell = SKRect.Create(left + 3, top + 3, CellWidth - 6, CellHeight - 6);
            canvas.DrawRoundRect(cell, 12, 12, card);
            canvas.DrawRoundRect(cell, 12, 12, rule);

            var pictureBox = SKRect.Create(left + (CellWidth - PictureSide) / 2f, top + Pad, PictureSide, PictureSide);
            // A row that names no picture is shown as such but not counted as missing, so it
            // doesn't affect the exit code.
            if (row.Picture is null)
            {
                canvas.DrawText("(no picture)", pictureBox.MidX, pictureBox.MidY, SKTextAlign.Center, clueFont, soft);
            }
            else if (!DrawPicture(canvas, Path.Combine(options.PicturesDir, row.Picture + ".png"), pictureBox))
            {
                missing++;
                using var cross = new SKPaint { IsAntialias = true, Color = Alarm, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
                canvas.DrawRect(pictureBox, cross);
                canvas.DrawText("MISSING", pictureBox.MidX, pictureBox.MidY, SKTextAlign.Center, answerFont, alarm);
            }

            // the number and the file line sit in the top corners, so that the answer has the whole width
            canvas.DrawText($"{row.Number}", left + 10, top + 20, SKTextAlign.Left, smallFont, soft);
            canvas.DrawText($":{row.Line}", left + CellWidth - 10, top + 20, SKTextAlign.Right, smallFont, soft);
            var y = top + Pad + PictureSide + 22;
            using (var fitted = Shrunk(answerFont, row.Answer, CellWidth - 16))
                canvas.DrawText(row.Answer, left + CellWidth / 2f, y, SKTextAlign.Center, fitted, ink);
            y += 20;
            // Two lines at most, because a third would run into the picture name at the cell's
            // foot.
            foreach (var line in Wrap(row.Clue ?? "", clueFont, CellWidth - 20, 2))
            {
                canvas.DrawText(line, left + CellWidth / 2f, y, SKTextAlign.Center, clueFont, ink);
                y += 18;
            }
            canvas.DrawText(Fit(row.Picture ?? "", smallFont, CellWidth - 20), left + CellWidth / 2f, top + CellHeight - 12, SKTextAlign.Center, smallFont, soft);
        }
        canvas.Flush();

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("Skia could not encode the sheet");
        using (var stream = File.Create(file))
            data.SaveTo(stream);
        return missing;
    }

    /// <summary>
    /// Returns false both when the file is absent and when Skia can't decode it, so a corrupt PNG
    /// is counted and boxed as missing too.
    /// </summary>
    private static bool DrawPicture(SKCanvas canvas, string png, SKRect box)
    {
        if (!File.Exists(png))
            return false;
        using var image = SKImage.FromEncodedData(png);
        if (image is null)
            return false;
        // a checker of faint squares under the picture shows its transparent margin
        using var checker = new SKPaint { Color = new SKColor(0, 0, 0, 10) };
        // Even rows start at column 0 and odd ones at column 1, each stepping by 2, which gives
        // the checker pattern in squares of 168 / 8 = 21 pixels.
        for (var cy = 0; cy < 8; cy++)
            for (var cx = cy % 2; cx < 8; cx += 2)
                canvas.DrawRect(SKRect.Create(box.Left + cx * box.Width / 8, box.Top + cy * box.Height / 8, box.Width / 8, box.Height / 8), checker);
        // The image is stretched to the whole box whatever its own proportions; mipmaps keep a
        // larger picture smooth when scaled down.
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return true;
    }

    // a long answer is drawn smaller rather than cut, since the reviewer must read all of it
    private static SKFont Shrunk(SKFont font, string text, float width)
    {
        var size = font.Size;
        var measured = font.MeasureText(text);
        // Scales in proportion to the overflow: text measuring 230 at size 19 for a width of 184
        // gets 19 × 184 / 230 = 15.2. The floor of 10 keeps it readable, so an extremely long
        // answer can still exceed the width.
        if (measured > width)
            size = MathF.Max(10f, size * width / measured);
        // Always a new font, which the caller disposes; the shared answer font keeps its size for
        // the other cells.
        return new SKFont(font.Typeface, size) { Subpixel = true };
    }

    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width)
            return text;
        // Drops characters from the end until the text fits together with its ellipsis, but keeps
        // at least one, even if that is still too wide.
        while (text.Length > 1 && font.MeasureText(text + "…") > width)
            text = text[..^1];
        return text + "…";
    }

    private static IEnumerable<string> Wrap(string text, SKFont font, float width, int maxLines)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lines = new List<string>();
        var current = "";
        foreach (var word in words)
        {
            var tried = current.Length == 0 ? word : current + " " + word;
            // A word that is too wide by itself is still accepted on an empty line, so no blank
            // line is added before it; the Fit at the end cuts it.
            if (font.MeasureText(tried) <= width || current.Length == 0)
            {
                current = tried;
                continue;
            }
            lines.Add(current);
            current = word;
        }
        if (current.Length > 0)
            lines.Add(current);
        if (lines.Count > maxLines)
        {
            lines = lines.Take(maxLines).ToList();
            // The added ellipsis marks the dropped lines even when this one fits. If it doesn't,
            // Fit removes that ellipsis first and then letters, so the result ends in a single
            // one.
            lines[^1] = Fit(lines[^1] + "…", font, width);
        }
        return lines.Select(l => Fit(l, font, width));
    }
}
