namespace Lexitap.Pictures;

/// <summary>
/// Brings content/pictures in line with the packs and content/ui in line with ui-pictures.tsv: renders what is
/// missing or out of date, removes what nothing asks for, and says what it did.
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
        if (!File.Exists(options.UiListFile))
        {
            errors.WriteLine($"no list of ui pictures at {options.UiListFile}");
            return 1;
        }
        if (!Directory.Exists(options.SvgDir))
        {
            errors.WriteLine($"no Twemoji SVGs at {options.SvgDir}: run 'npm ci' in tools/content first");
            return 1;
        }

        var (clues, clueProblems) = PackPictures.Collect(options.PacksDir);
        var (ui, uiProblems) = UiPictures.Read(options.UiListFile);

        // a ui name may be pointed at another SVG, so an edit of the list makes its PNGs out of date too
        var failures = Sync("clue pictures", clues, clueProblems, options.PicturesDir, "no pack uses it", DateTime.MinValue)
            .Concat(Sync("ui pictures", ui, uiProblems, options.UiDir, $"{UiPictures.ListFileName} does not list it", File.GetLastWriteTimeUtc(options.UiListFile)))
            .ToList();

        foreach (var failure in failures)
            errors.WriteLine("error: " + failure);
        return failures.Count == 0 ? 0 : 2;
    }

    /// <summary>Renders one folder's pictures and removes its others; returns the problems, those of its list first.</summary>
    private List<string> Sync(string what, IReadOnlyList<PictureUse> pictures, IReadOnlyList<string> listProblems, string folder, string unusedReason, DateTime listChanged)
    {
        Directory.CreateDirectory(folder);
        var failures = new List<string>(listProblems);
        int rendered = 0, upToDate = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, svg, firstUse) = (pictures[i].Name, pictures[i].Svg, pictures[i].FirstUse);
            var svgPath = Path.Combine(options.SvgDir, svg + ".svg");
            var pngPath = Path.Combine(folder, name + ".png");
            var step = $"{i + 1}/{pictures.Count} {name}";
            if (!File.Exists(svgPath))
            {
                failures.Add($"{firstUse}: missing SVG {svg}.svg in {options.SvgDir}");
                output.WriteLine($"{step}: MISSING SVG");
                continue;
            }
            if (!options.Force && IsUpToDate(svgPath, pngPath, listChanged))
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
                failures.Add($"{firstUse}: {svg}.svg could not be rendered: {e.Message}");
                output.WriteLine($"{step}: FAILED");
            }
        }

        var removed = RemoveUnused(folder, pictures.Select(p => p.Name).ToHashSet(StringComparer.Ordinal), unusedReason);
        output.WriteLine($"{pictures.Count} {what}: {rendered} rendered, {upToDate} up to date, {removed} unused removed, {failures.Count} problems");
        return failures;
    }

    // The SVGs of an npm package all carry one old fixed date, so a PNG newer than its SVG (and than the list that
    // named it) and of the right size is taken as done; --force renders everything again after a change of the
    // rendering itself.
    private bool IsUpToDate(string svgPath, string pngPath, DateTime listChanged)
    {
        if (!File.Exists(pngPath))
            return false;
        var made = File.GetLastWriteTimeUtc(pngPath);
        return made >= File.GetLastWriteTimeUtc(svgPath)
            && made >= listChanged
            && PngHeader.TryReadSize(pngPath) == (options.Size, options.Size);
    }

    private int RemoveUnused(string folder, HashSet<string> used, string unusedReason)
    {
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            string reason;
            if (file.EndsWith(".png.partial", StringComparison.Ordinal))
                reason = "left by a stopped run";
            else if (file.EndsWith(".png", StringComparison.Ordinal) && !used.Contains(Path.GetFileNameWithoutExtension(file)))
                reason = unusedReason;
            else
                continue;
            File.Delete(path);
            removed++;
            output.WriteLine($"removed {file}: {reason}");
        }
        return removed;
    }
}
