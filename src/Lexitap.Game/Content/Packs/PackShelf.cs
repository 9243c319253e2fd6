using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Content.Packs;

/// <summary>
/// The players' packs of a running game: a pack installed while it runs is put in the catalogue at once, and one
/// removed is taken out, so the "My packs" panel and the scene map follow without a restart (the scene map and
/// any other listener hear <see cref="Added"/> and <see cref="Taken"/>).
/// </summary>
public sealed class PackShelf
{
    public PackShelf(LevelCatalog catalog, IPackFolders? folders = null)
    {
        Catalog = catalog;
        Folders = folders;
    }

    public LevelCatalog Catalog { get; }

    /// <summary>Where the host installs packs; without it the game cannot take a pack's folder away.</summary>
    public IPackFolders? Folders { get; }

    /// <summary>A pack's levels just put in the catalogue.</summary>
    public event Action<SourceLevels>? Added;

    /// <summary>A pack's levels just taken out of the catalogue (removed, or replaced by a newer version).</summary>
    public event Action<SourceLevels>? Taken;

    /// <summary>Puts an installed pack in, in place of its older version when it has one.</summary>
    public SourceLevels Put(ContentSource source)
    {
        var (levels, replaced) = Catalog.Put(source);
        if (replaced != null)
        {
            Taken?.Invoke(replaced);
        }
        Added?.Invoke(levels);
        return levels;
    }

    /// <summary>Takes a pack out whose folder has gone; false when no pack has the id.</summary>
    public bool Take(string id)
    {
        if (Catalog.Remove(id) is not { } gone)
        {
            return false;
        }
        Taken?.Invoke(gone);
        return true;
    }

    /// <summary>
    /// The Remove button's work: the host takes the folder away, then the pack leaves the catalogue; its progress
    /// stays unless <paramref name="progressToo"/>. Returns null when done, else why not (nothing then changes).
    /// </summary>
    public string? Remove(string id, bool progressToo, ISavedState store)
    {
        if (Folders is null)
        {
            return "no pack folder to take away";
        }
        if (Folders.Remove(id) is { } problem)
        {
            return problem;
        }
        var source = Catalog.Find(id)?.Source;
        Take(id);
        if (progressToo && source != null)
        {
            ForgetProgress(source, store);
        }
        return null;
    }

    /// <summary>
    /// Every key of the pack's progress read 0 again: its solved words, letters bought and the tallies of its levels.
    /// Nothing of any other pack or of the shipped levels is touched (each pack's keys end its id with a dot).
    /// </summary>
    public static int ForgetProgress(ContentSource source, ISavedState store)
    {
        if (source.IsShipped)
        {
            throw new ArgumentException("the shipped levels' progress is the rules' to wipe", nameof(source));
        }
        var keys = store.KeysStartingWith(source.KeyPrefix).Concat(store.KeysStartingWith(SaveKeys.Tally(source.KeyPrefix, "")[..^1])).ToList();
        foreach (var key in keys)
        {
            store.Write(key, 0);
        }
        return keys.Count;
    }
}
