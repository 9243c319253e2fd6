namespace Lexitap.Desktop.Cli;

/// <summary>
/// Moves the files an older version kept in the data folder (the settings and the log) to the folders where
/// they belong now (<see cref="GameFolders"/>), on the first start that finds them there. A file is copied
/// next to its new place, synced, renamed into it and read back before the old one goes: a stop at any moment
/// leaves the whole file in one place or the other (or both), never a part of it only. A file found in both
/// places stays where it was when the two differ, and the new one is used.
/// </summary>
internal static class FolderMove
{
    private static readonly string[] Settings = ["lexitap.json"];
    private static readonly string[] Logs = ["lexitap.log", "lexitap.log.old"];

    /// <summary>Moves what there is to move; says what it did, or what it left, through <paramref name="note"/>.</summary>
    public static void MoveOver(GameFolders folders, Action<string> note)
    {
        if (folders.Together)
        {
            return;
        }
        foreach (var name in Settings)
        {
            Move(Path.Combine(folders.Data, name), Path.Combine(folders.Config, name), note);
        }
        foreach (var name in Logs)
        {
            Move(Path.Combine(folders.Data, name), Path.Combine(folders.State, name), note);
        }
    }

    private static void Move(string from, string to, Action<string> note)
    {
        try
        {
            if (!File.Exists(from))
            {
                return;
            }
            if (File.Exists(to))
            {
                if (SameBytes(from, to))
                {
                    File.Delete(from);
                }
                else
                {
                    note($"{from} was left where it is: {to} is there already, and the game uses that one");
                }
                return;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            string moving = to + ".moving";
            using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = new FileStream(moving, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            File.Move(moving, to, overwrite: false);
            if (SameBytes(from, to))
            {
                File.Delete(from);
                note($"moved {from} to {to}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note($"{from} could not be moved to {to} ({e.Message.TrimEnd('.')}); it stays where it is");
        }
    }

    private static bool SameBytes(string a, string b)
    {
        var first = new FileInfo(a);
        var second = new FileInfo(b);
        return first.Length == second.Length && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
    }
}
