namespace Lexitap.Pictures;

/// <summary>
/// Brings content/pictures in line with the packs: renders what is missing or out of date, removes what no
/// pack uses, and says what it did.
/// </summary>
internal sealed class PictureSync(PictureOptions options, TextWriter output, TextWriter errors)
{
    /// <summary>Runs once; 0 when every picture is in place, 1 when the folders are wrong, 2 when pictures failed.</summary>
    public int Run()
    {
        if (!Directory.Exists(options.PacksDir))
        {
            errors.WriteLine($"no packs folder at {options.PacksDir}");
            return 1;
        }
        if (!Directory.Exists(options.SvgDir))
        {
            errors.WriteLine($"no Twemoji SVGs at {options.SvgDir}: run 'npm ci' in tools/content first");
            return 1;
        }
        Directory.CreateDirectory(options.PicturesDir);

        var (pictures, problems) = PackPictures.Collect(options.PacksDir);
        var failures = new List<string>(problems);
        int rendered = 0, upToDate = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, firstUse) = (pictures[i].Name, pictures[i].FirstUse);
            var svgPath = Path.Combine(options.SvgDir, name + ".svg");
            var pngPath = Path.Combine(options.PicturesDir, name + ".png");
            var step = $"{i + 1}/{pictures.Count} {name}";
            if (!File.Exists(svgPath))
            {
                failures.Add($"{firstUse}: missing SVG {name}.svg in {options.SvgDir}");
                output.WriteLine($"{step}: MISSING SVG");
                continue;
            }
            if (!options.Force && IsUpToDate(svgPath, pngPath))
            {
                upToDate++;
                output.WriteLine($"{step}: up to date");
                continue;
            }
            try
            {
                PictureRasterizer.Render(svgPath, pngPath, options.Size);
                rendered++;
                output.WriteLine($"{step}: rendered");
            }
            catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or System.Xml.XmlException)
            {
                failures.Add($"{firstUse}: {name}.svg could not be rendered: {e.Message}");
                output.WriteLine($"{step}: FAILED");
            }
        }

        var removed = RemoveUnused(pictures.Select(p => p.Name).ToHashSet(StringComparer.Ordinal));
        output.WriteLine($"{pictures.Count} pictures: {rendered} rendered, {upToDate} up to date, {removed} unused removed, {failures.Count} problems");
        foreach (var failure in failures)
            errors.WriteLine("error: " + failure);
        return failures.Count == 0 ? 0 : 2;
    }

    // The SVGs of an npm package all carry one old fixed date, so a PNG newer than its SVG and of the right size
    // is taken as done; --force renders everything again after a change of the rendering itself.
    private bool IsUpToDate(string svgPath, string pngPath) =>
        File.Exists(pngPath)
        && File.GetLastWriteTimeUtc(pngPath) >= File.GetLastWriteTimeUtc(svgPath)
        && PngHeader.TryReadSize(pngPath) == (options.Size, options.Size);

    private int RemoveUnused(HashSet<string> used)
    {
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(options.PicturesDir).Order(StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            string reason;
            if (file.EndsWith(".png.partial", StringComparison.Ordinal))
                reason = "left by a stopped run";
            else if (file.EndsWith(".png", StringComparison.Ordinal) && !used.Contains(Path.GetFileNameWithoutExtension(file)))
                reason = "no pack uses it";
            else
                continue;
            File.Delete(path);
            removed++;
            output.WriteLine($"removed {file}: {reason}");
        }
        return removed;
    }
}
