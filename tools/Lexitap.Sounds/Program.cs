using Lexitap.Sounds;

// Synthesizes the game's sounds into content/sounds as 16-bit mono 44.1 kHz WAV files. The same code always
// writes the same bytes, so running it again changes nothing.
if (args is ["--help" or "-h"])
{
    Console.WriteLine("lexitap-sounds [--out FOLDER]   (default: content/sounds of the repository around the current folder)");
    return 0;
}

string? folder = args switch
{
    [] => RepositoryFolder.Find(Environment.CurrentDirectory) is { } root ? Path.Combine(root, "content", "sounds") : null,
    ["--out", var given] => Path.GetFullPath(given),
    _ => null,
};
if (folder is null)
{
    Console.Error.WriteLine(args.Length == 0
        ? "Run from inside the Lexitap repository, or give --out FOLDER."
        : "Usage: lexitap-sounds [--out FOLDER]");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, make) in SoundBook.All)
{
    var track = make();
    var path = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(path, WaveFile.Encode(track));
    Console.WriteLine($"{name}.wav  {track.Seconds:0.000} s  peak {SoundBook.PeakDbfs} dBFS");
}
return 0;
