using Lexitap.Pictures;

// Renders the clue pictures the word packs name into content/pictures and the pictures of the game's own
// screens (ui-pictures.tsv) into content/ui, from Twemoji, OpenMoji and game-icons; with --sheets, draws a
// contact sheet of each pack for review; "icon" composes the game's icon.
if (args is ["--help" or "-h"])
{
    Console.WriteLine(PictureOptions.Usage);
    return 0;
}

bool icon = args is ["icon", ..];
var options = PictureOptions.Parse(icon ? args[1..] : args, Environment.CurrentDirectory, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(PictureOptions.Usage);
    return 1;
}

if (icon)
    return IconComposer.Run(Path.GetDirectoryName(options.PicturesDir)!, Path.Combine(options.ModulesDir, "@twemoji", "svg"), Console.Out, Console.Error);

return options.SheetsDir is null
    ? new PictureSync(options, Console.Out, Console.Error).Run()
    : new ContactSheet(options, Console.Out, Console.Error).Run();
