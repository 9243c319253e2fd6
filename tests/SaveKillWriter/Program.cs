using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

// Writes frame after frame into the save folder given as the argument, as fast as it can, until it is killed.
// Each frame writes "frame" = n and three keys derived from n (every seventh frame deletes everything first),
// commits, then prints "committed n": every frame printed must be found on disk after the kill. "opening" comes
// first, just before the store opens (and, on a first start, creates its file).

if (args.Length == 3 && args[1] == "copies")
{
    return CopyKillWriter.Run(args[0], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveKillWriter <save folder> [copies <first state>]");
    return 2;
}

Console.Out.WriteLine("opening");
Console.Out.Flush();
var store = SqliteSavedState.Open(args[0], () => DateTimeOffset.Now, message => Console.Error.WriteLine(message));

// stops by itself if nobody kills it
const int MaxFrames = 200_000;
for (int n = store.Read("frame") + 1, written = 0; written < MaxFrames; n++, written++)
{
    if (n % 7 == 0)
    {
        store.DeleteAll();
    }
    store.Write("frame", n);
    store.Write("half", n / 2);
    store.Write("negative", -n);
    store.Write("tens", n / 10);
    store.CommitFrame();
    Console.Out.WriteLine($"committed {n}");
    Console.Out.Flush();
}
return 0;
