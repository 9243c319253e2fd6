using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// A pack's folder or .zip dropped on the window is installed as --install-pack would (on a worker, so that the
/// window keeps drawing while a large zip is checked), and a notice says what happened: installed, with the
/// reminder that the game lists it from its next start, or refused with the first reason. Drops that come while
/// one is being installed wait their turn.
/// </summary>
internal sealed class DroppedPacks
{
    private readonly InstalledPacks packs;
    private readonly NoticeBoard notices;
    private readonly HostLog log;
    private Task queue = Task.CompletedTask;

    public DroppedPacks(InstalledPacks packs, NoticeBoard notices, HostLog log)
    {
        this.packs = packs;
        this.notices = notices;
        this.log = log;
    }

    /// <summary>Called once a frame: takes what was dropped since the last one.</summary>
    public void Poll()
    {
        if (!IsFileDropped())
        {
            return;
        }
        foreach (var path in GetDroppedFiles())
        {
            queue = queue.ContinueWith(_ => Install(path), TaskScheduler.Default);
        }
    }

    private void Install(string path)
    {
        log.Write($"pack dropped on the window: {path}");
        var done = packs.Install(path);
        foreach (var problem in done.Problems.Skip(1))
        {
            log.Write(problem);
        }
        // a refusal stays until the player has read it; an install fades
        notices.Post(done.Done ? done.Sentence + " " + StartAgain : done.Sentence + ".", stays: !done.Done);
    }

    /// <summary>The catalogue of levels is read as the game starts.</summary>
    public const string StartAgain = "Start the game again to play it from My packs.";
}
