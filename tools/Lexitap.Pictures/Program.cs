using Lexitap.Pictures;

// Renders the clue pictures the word packs name into content/pictures and the pictures of the game's own
// screens (ui-pictures.tsv) into content/ui, from the Twemoji SVGs; "icon" composes the game's icon instead.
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
    return IconComposer.Run(Path.GetDirectoryName(options.PicturesDir)!, options.SvgDir, Console.Out, Console.Error);

return new PictureSync(options, Console.Out, Console.Error).Run();
