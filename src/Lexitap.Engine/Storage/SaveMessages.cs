using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>What the player is told when saving goes wrong: plain sentences that say what happened and what it means for their progress.</summary>
internal static class SaveMessages
{
    // the file moved aside is named without its folder, which is the data folder the game names in its log
    public static string MovedAside(string movedTo) =>
        $"Your saved progress could not be read. The damaged file was moved aside in the data folder as {Path.GetFileName(movedTo)}, and a fresh start was made.";

    public static string EmptiedMovedAside(string movedTo) =>
        $"Your saved progress was found empty: the save file had been cut to nothing, as an interrupted copy or a failing disk can do. What was left of it was kept aside in the data folder as {Path.GetFileName(movedTo)}, and a fresh start was made.";

    public static string CannotSave(string folder, string reason) =>
        $"Progress cannot be saved in {folder} because {reason}. The game plays on and keeps trying, but until saving works again, progress made now will be lost when it closes.";

    public static string ShownNotSaved(string folder, string reason) =>
        $"Your saved progress in {folder} is shown and can be played, but cannot be saved there because {reason}. The game keeps trying, but until saving works again, progress made now will be lost when it closes.";

    public static string SavingFailed(string folder, string reason) =>
        $"Progress could not be saved in {folder} because {reason}. The game plays on and keeps trying, but until saving works again, progress made now will be lost when it closes.";

    public static string SavingWorksAgain(string folder) =>
        $"Progress is being saved in {folder} again, and nothing was lost.";

    /// <summary>Why a folder or file cannot be written, as the end of a sentence.</summary>
    public static string Reason(Exception e, string folder)
    {
        var file = FileInTheWay(folder);
        if (file != null)
        {
            return $"{file} is a file, not a folder";
        }
        if (e is not FileNotFoundException && WhyUnwritable(folder) is { } unwritable)
        {
            return unwritable;
        }
        return e switch
        {
            FileNotFoundException => $"the file {SqliteSavedState.FileName} was removed",
            UnauthorizedAccessException => "the game is not allowed to write there",
            SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) switch
            {
                13 => "the disk is full",
                3 or 8 or 23 => "the game is not allowed to write there",
                5 or 6 => "another program is using the save file",
                14 => $"the file {SqliteSavedState.FileName} could not be opened",
                10 => "the disk reported an error",
                var code => $"of a storage error (SQLite error {code})",
            },
            _ => $"the system reported: {e.Message.TrimEnd('.')}",
        };
    }

    /// <summary>Why no file can be made in an existing folder (a read-only disk, no permission), or null when one can.</summary>
    private static string? WhyUnwritable(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".lexitap-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "the game is not allowed to write there";
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            return "the folder is on a disk that is read-only";
        }
        catch (IOException)
        {
            return null;
        }
    }

    // errno EROFS as .NET reports it on Linux and macOS
    private const int ReadOnlyFileSystem = 30;

    /// <summary>The nearest existing part of the folder's path when it is a regular file.</summary>
    private static string? FileInTheWay(string folder)
    {
        // Climbs from the folder towards the root, where GetDirectoryName gives null and ends the
        // loop. For /a/b/c with /a/b a file, c does not exist, so the second step returns /a/b.
        for (var at = Path.GetFullPath(folder); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
            {
                return at;
            }
            // An existing directory settles it, since its parents must be directories too.
            if (Directory.Exists(at))
            {
                return null;
            }
        }
        return null;
    }
}
