using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The textures of the pictures the game shows ("clue/1f34e", "ui/gold", "letter/en/07"), bounded. A picture the
/// frame needs is made at once; one the game will soon need (the next puzzle's clue) is decoded on a worker and
/// uploaded between frames. Textures no frame has used for a couple of seconds are kept only up to
/// <see cref="SpareBytes"/>, the least recently used released first, so a long session holds about what its
/// current screen shows. A name no source can make is reported once and then drawn as a plain rectangle.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Texture memory kept for pictures not shown lately, for a quick way back.</summary>
    public const long SpareBytes = 3L * 1024 * 1024;

    /// <summary>Frames a picture counts as in use after it was last drawn or asked for.</summary>
    public const int GraceFrames = 120;

    // how often unused textures are looked for
    private const int SweepEvery = 30;

    private readonly ITextureBackEnd backEnd;
    private readonly Action<string> reportMissing;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, Entry>> unused = new();
    private static readonly Comparison<KeyValuePair<string, Entry>> NewestFirst = (a, b) => b.Value.LastUsed.CompareTo(a.Value.LastUsed);
    private readonly Func<Func<DecodedPicture?>, Task<DecodedPicture?>> startDecode;
    private long frame;

    /// <param name="startDecode">Runs a decode ahead of need; a worker thread unless told otherwise.</param>
    public PictureCache(ITextureBackEnd backEnd, Action<string> reportMissing, Func<Func<DecodedPicture?>, Task<DecodedPicture?>>? startDecode = null)
    {
        this.backEnd = backEnd;
        this.reportMissing = reportMissing;
        this.startDecode = startDecode ?? Task.Run;
    }

    /// <summary>Textures alive now.</summary>
    public int LiveTextures
    {
        get
        {
            int live = 0;
            foreach (var entry in entries.Values)
            {
                live += entry.Texture != null ? 1 : 0;
            }
            return live;
        }
    }

    /// <summary>Bytes of texture memory alive now.</summary>
    public long LiveBytes
    {
        get
        {
            long bytes = 0;
            foreach (var entry in entries.Values)
            {
                bytes += entry.Texture is Texture2D t ? BytesOf(t) : 0;
            }
            return bytes;
        }
    }

    /// <summary>Whether the picture is a texture now.</summary>
    public bool Holds(string name) => entries.TryGetValue(name, out var entry) && entry.Texture != null;

    /// <summary>The picture's texture for this frame, made now if need be (waiting for a decode under way), or null when it cannot be had.</summary>
    public PictureTexture? Get(string name)
    {
        var entry = EntryOf(name);
        entry.LastUsed = frame;
        if (entry.Texture == null && !entry.Missing)
        {
            Upload(name, entry, entry.Decoding != null ? Finish(entry) : backEnd.Decode(name));
        }
        return entry.Texture is Texture2D texture ? new PictureTexture(texture, entry.Visible) : null;
    }

    /// <summary>
    /// Lets go every picture whose name starts with <paramref name="prefix"/>, found or missing: a player's pack
    /// replaced or removed while the game runs, whose pictures are read again from its folder when next shown, or the
    /// letter tiles' faces, drawn in a theme the player has just left, which the next frame makes anew. A
    /// decode under way finishes first, so its pixels are let go too.
    /// </summary>
    public void Forget(string prefix)
    {
        foreach (var name in entries.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            var entry = entries[name];
            if (entry.Decoding != null && Finish(entry) is { } decoded)
            {
                backEnd.Discard(decoded.Pixels);
            }
            if (entry.Texture is Texture2D t)
            {
                backEnd.Release(t);
            }
            entries.Remove(name);
        }
    }

    /// <summary>Starts making a picture the game will soon show, off the window's thread where the source allows, and keeps it from release meanwhile.</summary>
    public void Prefetch(string name)
    {
        var entry = EntryOf(name);
        entry.LastUsed = frame;
        if (entry.Texture != null || entry.Missing || entry.Decoding != null || !backEnd.DecodesOffThread(name))
        {
            return;
        }
        entry.Decoding = StartDecode(name);
    }

    // apart from Prefetch, whose every call would otherwise make the closure
    private Task<DecodedPicture?> StartDecode(string name) => startDecode(() => backEnd.Decode(name));

    /// <summary>After each frame: one finished decode becomes a texture, and now and then unused textures beyond the spare budget go.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (name, entry) in entries)
        {
            if (entry.Decoding is { IsCompleted: true })
            {
                Upload(name, entry, Finish(entry));
                break;
            }
        }
        if (frame % SweepEvery == 0)
        {
            Sweep();
        }
    }

    private void Sweep()
    {
        unused.Clear();
        foreach (var pair in entries)
        {
            if (pair.Value.Texture != null && frame - pair.Value.LastUsed > GraceFrames)
            {
                unused.Add(pair);
            }
        }
        if (unused.Count == 0)
        {
            return;
        }
        unused.Sort(NewestFirst);
        long kept = 0;
        foreach (var (name, entry) in unused)
        {
            long bytes = BytesOf(entry.Texture!.Value);
            if (kept + bytes <= SpareBytes)
            {
                kept += bytes;
                continue;
            }
            backEnd.Release(entry.Texture.Value);
            entries.Remove(name);
        }
        unused.Clear();
    }

    private Entry EntryOf(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            entries[name] = entry;
        }
        return entry;
    }

    private static DecodedPicture? Finish(Entry entry)
    {
        var decoding = entry.Decoding!;
        entry.Decoding = null;
        try
        {
            return decoding.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Upload(string name, Entry entry, DecodedPicture? decoded)
    {
        entry.Texture = decoded is { } picture ? backEnd.Upload(picture.Pixels) : null;
        entry.Visible = decoded?.Visible ?? default;
        if (entry.Texture == null)
        {
            entry.Missing = true;
            reportMissing(name);
        }
    }

    private static long BytesOf(Texture2D t)
    {
        long bytes = (long)t.Width * t.Height * 4;
        // the mipmaps below a picture add a third of it
        return t.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Decoding != null && Finish(entry) is { } decoded)
            {
                backEnd.Discard(decoded.Pixels);
            }
            if (entry.Texture is Texture2D t)
            {
                backEnd.Release(t);
            }
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D? Texture;
        public Task<DecodedPicture?>? Decoding;
        public WindowRect Visible;
        public bool Missing;
        public long LastUsed;
    }
}
