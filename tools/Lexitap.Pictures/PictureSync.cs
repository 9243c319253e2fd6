namespace Lexitap.Pictures;

/// <summary>
/// Brings content/pictures in line with the packs and content/ui in line with ui-pictures.tsv: renders what is
/// missing or out of date, removes what nothing asks for, and says what it did. A run limited to some packs
/// renders only theirs and removes nothing, since it cannot know what the other packs use.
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
        if (!Directory.Exists(options.ModulesDir))
        {
            errors.WriteLine($"no picture sets at {options.ModulesDir}: run 'npm ci' in tools/content first");
            return 1;
        }
        if (!options.Filter.IsAll && PackFile.Find(options.PacksDir, options.Filter).Count == 0)
        {
            errors.WriteLine($"no pack in {options.PacksDir} matches --lang/--pack");
            return 1;
        }

        if (PaletteQuantizer.TryFind(out var quantizerError) is not { } quantizer)
        {
            errors.WriteLine(quantizerError);
            return 1;
        }
        if (quantizer.Version != PaletteQuantizer.ExpectedVersion)
            output.WriteLine($"warning: pngquant {quantizer.Version}, not {PaletteQuantizer.ExpectedVersion}: the PNGs may differ in bytes from those of another checkout");

        var (tints, tintProblems) = IconTints.Read(options.TintsFile);
        var sources = new PictureSources(new PictureCatalogue(options.ModulesDir), tints);
        var (clues, clueProblems) = PackPictures.Collect(options.PacksDir, options.Filter);
        var tintsChanged = File.Exists(options.TintsFile) ? File.GetLastWriteTimeUtc(options.TintsFile) : DateTime.MinValue;

        var failures = new List<string>(tintProblems);
        failures.AddRange(sources.Catalogue.SetProblems(tints.Listed, clues.SelectMany(c => c.Source.Parts).Select(p => p.Set)));
        failures.AddRange(Sync("clue pictures", clues, clueProblems, options.PicturesDir, "no pack uses it", DateTime.MinValue, sources, quantizer, tintsChanged));
        if (options.Filter.IsAll)
        {
            // a ui name may be pointed at another drawing, so an edit of the list makes its PNGs out of date too
            var (ui, uiProblems) = UiPictures.Read(options.UiListFile);
            failures.AddRange(Sync("ui pictures", ui, uiProblems, options.UiDir, $"{UiPictures.ListFileName} does not list it",
                File.GetLastWriteTimeUtc(options.UiListFile), sources, quantizer, tintsChanged));
        }

        foreach (var failure in failures)
            errors.WriteLine("error: " + failure);
        return failures.Count == 0 ? 0 : 2;
    }

    /// <summary>Renders one folder's pictures and removes its others; returns the problems, those of its list first.</summary>
    private List<string> Sync(string what, IReadOnlyList<PictureUse> pictures, IReadOnlyList<string> listProblems, string folder,
        string unusedReason, DateTime listChanged, PictureSources sources, PaletteQuantizer quantizer, DateTime tintsChanged)
    {
        Directory.CreateDirectory(folder);
        var failures = new List<string>(listProblems);
        int rendered = 0, upToDate = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, source, firstUse) = (pictures[i].Name, pictures[i].Source, pictures[i].FirstUse);
            var pngPath = Path.Combine(folder, name + ".png");
            var step = $"{i + 1}/{pictures.Count} {name}";
            var missing = source.Parts.Select(sources.Catalogue.Missing).OfType<string>().ToList();
            if (missing.Count > 0)
            {
                failures.AddRange(missing.Select(m => $"{firstUse}: {m}"));
                output.WriteLine($"{step}: CANNOT BE DRAWN");
                continue;
            }

            var inputsChanged = source.Parts
                .Select(p => p.Info.Look == PictureLook.Card ? Later(File.GetLastWriteTimeUtc(sources.Catalogue.SourceFile(p)), tintsChanged) : File.GetLastWriteTimeUtc(sources.Catalogue.SourceFile(p)))
                .Append(listChanged)
                .Max();
            if (!options.Force && IsUpToDate(pngPath, inputsChanged))
            {
                upToDate++;
                output.WriteLine($"{step}: up to date");
                continue;
            }
            try
            {
                var palette = PictureRasterizer.Render(source, sources, quantizer, pngPath, options.Size);
                rendered++;
                output.WriteLine(palette ? $"{step}: rendered" : $"{step}: rendered, kept in 32 bits (no palette of 256 colours draws it well)");
            }
            catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or System.Xml.XmlException or System.Text.Json.JsonException)
            {
                failures.Add($"{firstUse}: {name} could not be rendered: {e.Message}");
                output.WriteLine($"{step}: FAILED");
            }
        }

        var removed = options.Filter.IsAll ? RemoveUnused(folder, pictures.Select(p => p.Name).ToHashSet(StringComparer.Ordinal), unusedReason) : 0;
        output.WriteLine($"{pictures.Count} {what}: {rendered} rendered, {upToDate} up to date, {removed} unused removed, {failures.Count} problems");
        return failures;
    }

    private static DateTime Later(DateTime a, DateTime b) => a > b ? a : b;

    // The files of an npm package all carry one old fixed date, so a PNG newer than its sources (and than the list
    // that named it) and of the right size is taken as done; --force renders everything again after a change of
    // the rendering itself.
    private bool IsUpToDate(string pngPath, DateTime inputsChanged) =>
        File.Exists(pngPath)
        && File.GetLastWriteTimeUtc(pngPath) >= inputsChanged
        && PngHeader.TryReadSize(pngPath) == (options.Size, options.Size);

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
