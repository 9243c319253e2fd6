using Lexitap.Pictures;

// Renders the clue pictures the word packs name from the Twemoji SVGs into content/pictures.
if (args is ["--help" or "-h"])
{
    Console.WriteLine(PictureOptions.Usage);
    return 0;
}

var options = PictureOptions.Parse(args, Environment.CurrentDirectory, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(PictureOptions.Usage);
    return 1;
}

return new PictureSync(options, Console.Out, Console.Error).Run();
