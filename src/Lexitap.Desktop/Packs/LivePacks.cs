using System.Collections.Concurrent;
using System.Diagnostics;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// The players' packs while the game runs. A pack's folder or .zip dropped on the window is installed as
/// --install-pack would (on a worker, so that the window keeps drawing while a large zip is checked) and plays at
/// once: the game's shelf takes it in, and a notice says what happened (installed, replaced by a newer version, or
/// refused with the reason, a same or older version among them). The packs folder is looked at every
/// <see cref="Every"/> too, so that a pack another process installed or removed (the command line's pack
/// commands), or one copied in or changed by hand, comes in, is read again or goes out the same way. Work on a
/// worker is done one piece after another; what it found is handed to the game on the window's thread, in
/// <see cref="Poll"/>.
/// </summary>
internal sealed class LivePacks
{
    /// <summary>
    /// How often the packs folder is looked at: the time stamps of the folder, of each pack's folder and of its
    /// pictures/ (a file added, removed or renamed in any of them), and a read of each pack.json only when one changed.
    /// </summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly IDroppedFiles drops;
    private readonly InstalledPacks packs;
    private readonly PackShelf shelf;
    private readonly NoticeBoard notices;
    private readonly HostLog log;
    private readonly TimeSpan every;
    private readonly ConcurrentQueue<Action> found = new();
    private readonly HashSet<string> leftOut = new();
    private Task queue = Task.CompletedTask;
    private long stamp;

    // each pack's folder stamp when the game last read it: a pack changed in place by hand is read again
    private readonly Dictionary<string, long> read = new();
    private long lookedAt = Stopwatch.GetTimestamp();

    public LivePacks(IDroppedFiles drops, InstalledPacks packs, PackShelf shelf, NoticeBoard notices, HostLog log, TimeSpan? every = null)
    {
        this.drops = drops;
        this.packs = packs;
        this.shelf = shelf;
        this.notices = notices;
        this.log = log;
        this.every = every ?? Every;
        stamp = Stamp();
        foreach (var pack in shelf.Catalog.Sources.Where(s => !s.Source.IsShipped))
        {
            read[pack.Source.Id] = FolderStamp(pack.Source.Folder);
        }
    }

    /// <summary>Done when every drop and look so far has been worked through on the worker (what it found waits for the next <see cref="Poll"/>).</summary>
    public Task Idle => queue;

    /// <summary>Called once a frame on the window's thread: takes the drops, looks at the folder when due, and hands the game what was found.</summary>
    public void Poll()
    {
        foreach (var path in drops.Take())
        {
            Then(() => Install(path));
        }
        if (Stopwatch.GetElapsedTime(lookedAt) >= every)
        {
            lookedAt = Stopwatch.GetTimestamp();
            var now = Stamp();
            if (now != stamp)
            {
                stamp = now;
                Then(Look);
            }
        }
        while (found.TryDequeue(out var apply))
        {
            apply();
        }
    }

    private void Then(Action work) => queue = queue.ContinueWith(_ => work(), TaskScheduler.Default);

    private long Stamp()
    {
        if (!Directory.Exists(packs.Folder))
        {
            return 0;
        }
        var hash = new HashCode();
        hash.Add(Directory.GetLastWriteTimeUtc(packs.Folder));
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(packs.Folder))
            {
                hash.Add(folder);
                hash.Add(FolderStamp(folder));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder going away under the look: the next look sees where things stand
        }
        return hash.ToHashCode();
    }

    /// <summary>A pack folder's stamp: its own time and its pictures folder's, which change as files come and go in them.</summary>
    private static long FolderStamp(string folder)
    {
        string pictures = Path.Combine(folder, "pictures");
        return HashCode.Combine(Directory.GetLastWriteTimeUtc(folder), Directory.Exists(pictures) ? Directory.GetLastWriteTimeUtc(pictures) : default);
    }

    private void Install(string path)
    {
        log.Write($"pack dropped on the window: {path}");
        var done = packs.Install(path);
        foreach (var problem in done.Problems.Skip(1))
        {
            log.Write(problem);
        }
        long installed = done.Installed is { } put ? FolderStamp(put.Folder) : 0;
        found.Enqueue(() =>
        {
            if (done.Installed is { } source)
            {
                shelf.Put(source);
                read[source.Id] = installed;
                notices.Post(done.Sentence + " " + InMyPacks);
            }
            else
            {
                // a refusal stays until the player has read it
                notices.Post(done.Sentence + ".", stays: true);
            }
        });
    }

    /// <summary>What the packs folder holds now, compared on the window's thread with what the game has.</summary>
    private void Look()
    {
        var there = packs.Load(reason =>
        {
            // a folder left out is logged once, not at every look
            if (leftOut.Add(reason))
            {
                log.Write(reason);
            }
        }).Select(p => (p.Source, FolderStamp(p.Source.Folder))).ToList();
        found.Enqueue(() => Follow(there));
    }

    private void Follow(IReadOnlyList<(ContentSource Source, long Stamp)> there)
    {
        var have = shelf.Catalog.Sources.Where(s => !s.Source.IsShipped).ToDictionary(s => s.Source.Id, s => s.Source);
        foreach (var (source, folderStamp) in there)
        {
            if (!have.TryGetValue(source.Id, out var had))
            {
                shelf.Put(source);
                notices.Post($"Pack '{source.Title}' ({source.Id}, version {source.Version}) was installed. {InMyPacks}");
            }
            else if (had.Version != source.Version)
            {
                shelf.Put(source);
                notices.Post($"Pack '{source.Title}' ({source.Id}) was installed in place of version {had.Version}: version {source.Version}. {InMyPacks}");
            }
            else if (read.GetValueOrDefault(source.Id) != folderStamp)
            {
                shelf.Put(source);
                notices.Post($"Pack '{source.Title}' ({source.Id}) changed in its folder and was read again.");
            }
            read[source.Id] = folderStamp;
        }
        foreach (var id in have.Keys.Except(there.Select(s => s.Source.Id)))
        {
            shelf.Take(id);
            read.Remove(id);
            notices.Post($"Pack '{have[id].Title}' ({id}) was removed; its progress is kept.");
        }
    }

    /// <summary>What follows the note of a pack put in: it plays at once.</summary>
    public const string InMyPacks = "It is in My packs now.";
}
