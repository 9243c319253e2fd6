/*
 * Carries out one parsed progress command and returns the process's exit code, 0 when it is done.
 * The outer Run finds the folders and holds the data folder's lock while the inner Run does the
 * work; the inner one takes no lock, so whoever calls it directly must keep the save from being in
 * use. Restore and import both read their file into a ProgressCopy and end in Replace, where the
 * order of check, backup and replacement protects the present save.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Platform;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Progress;

namespace Lexitap.Desktop.Progress;

/// <summary>
/// The command line's work on the progress, without a window: list the backups, restore one, export the save to
/// a file, import one. A restore or an import checks the file whole first, backs up the save it replaces, and
/// then replaces every value in one transaction; whatever is wrong is said and changes nothing.
/// </summary>
internal static class ProgressCommands
{
    /// <summary>The command failed, and nothing was changed.</summary>
    public const int FailedExitCode = 4;

    public static int Run(ProgressCommand command, string? dataDir, TextWriter output, TextWriter errors, Func<DateTimeOffset> now)
    {
        var folders = GameFolders.ForThisMachine(dataDir);
        var files = new ProgressFiles(folders.Data, UserFolders.ForThisMachine());
        bool changes = command.Kind is ProgressCommandKind.Restore or ProgressCommandKind.Import;
        // Held until this method returns, so it covers the whole of the inner Run. List and export
        // go on even when the lock is busy, since they leave the save as it is.
        using var folderLock = DataFolderLock.Take(folders.Data, create: changes);
        if (folderLock.Busy && changes)
        {
            errors.WriteLine($"lexitap: the game is running with the data folder {folders.Data}; quit it first, then try again. Nothing was changed.");
            return DesktopHost.AlreadyRunningExitCode;
        }
        return Run(command, files, output, errors, now);
    }

    public static int Run(ProgressCommand command, ProgressFiles files, TextWriter output, TextWriter errors, Func<DateTimeOffset> now)
    {
        switch (command.Kind)
        {
            case ProgressCommandKind.List:
                return List(files, output);
            case ProgressCommandKind.Export:
                return Export(files, command.Argument!, output, errors);
            case ProgressCommandKind.Restore:
                // The argument is a backup's name to look up, not a path; null means no such
                // backup, and nothing has been read yet.
                string? path = files.Backups.PathOf(command.Argument!);
                if (path == null)
                {
                    errors.WriteLine($"lexitap: there is no backup named '{command.Argument}' in {files.Backups.Folder} (see --list-backups). Nothing was changed.");
                    return FailedExitCode;
                }
                // The time passed as the copy's own is just the moment of reading; Replace does
                // not use it.
                return Replace(files, ProgressFiles.ReadCopy(command.Argument!, path, now()), "restored", output, errors, now);
            // Import is handled here, and so would be a kind added later without its own case: it
            // would replace the save.
            default:
                var file = Path.GetFullPath(command.Argument!);
                return Replace(files, ProgressFiles.ReadCopy(Path.GetFileName(file), file, now()), "imported", output, errors, now);
        }
    }

    private static int List(ProgressFiles files, TextWriter output)
    {
        var backups = files.ListBackups();
        if (backups.Count == 0)
        {
            output.WriteLine($"No backups yet in {files.Backups.Folder}.");
            return 0;
        }
        var texts = ProgressTexts.For(Game.Content.Alphabet.English);
        foreach (var copy in backups)
        {
            // ReadCopy fills either Values or Problem. A file that could not be read shows its
            // Problem; one that was read but fails the check has a null Problem, so the check's
            // words are shown. Neither stops the list or alters its exit code.
            string what = copy.Values != null && ProgressCheck.Problem(copy.Values) is not { } problem
                ? texts.Figures(ProgressSummary.Of(copy.Values))
                : "cannot be read: " + (copy.Problem ?? ProgressCheck.Problem(copy.Values!));
            output.WriteLine($"{copy.Name}  {ProgressTexts.When(copy.Made)}  {what}");
        }
        return 0;
    }

    private static int Export(ProgressFiles files, string target, TextWriter output, TextWriter errors)
    {
        // True for a folder as well as a file, so an export never starts on a name already taken.
        if (Path.Exists(target))
        {
            errors.WriteLine($"lexitap: {Path.GetFullPath(target)} exists already; give the export a new name. Nothing was written.");
            return FailedExitCode;
        }
        var outcome = files.ExportTo(target);
        if (outcome.Path == null)
        {
            errors.WriteLine($"lexitap: the progress could not be exported because {outcome.Problem}. Nothing was written.");
            return FailedExitCode;
        }
        output.WriteLine($"Progress exported to {outcome.Path}");
        return 0;
    }

    /// <summary>
    /// The word in done serves both messages: "restored" gives "cannot be restored" and "Progress
    /// restored from".
    /// </summary>
    private static int Replace(ProgressFiles files, ProgressCopy copy, string done, TextWriter output, TextWriter errors, Func<DateTimeOffset> now)
    {
        // Past this test Values is not null, which the later uses rely on.
        if ((copy.Values is { } values ? ProgressCheck.Problem(values) : copy.Problem) is { } problem)
        {
            errors.WriteLine($"lexitap: {copy.Path} cannot be {done}: {problem}. Nothing was changed.");
            return FailedExitCode;
        }
        // Without a save there is nothing to back up, and the replacement goes ahead.
        if (File.Exists(files.SaveFile))
        {
            try
            {
                // Printed before the replacement is tried, so a failure below can follow this
                // line; the new backup then stays.
                output.WriteLine($"The progress it replaces is backed up to {files.Backups.Make(now())}");
            }
            catch (Exception e) when (SaveCopyFile.IsFileProblem(e))
            {
                errors.WriteLine($"lexitap: the progress there is now could not be backed up because {SaveCopyFile.Reason(e)}, so nothing was changed.");
                return FailedExitCode;
            }
        }
        try
        {
            // Works from the values checked above, without reading the copy's file again.
            SaveReplacement.ReplaceAll(files.DataFolder, copy.Values!);
        }
        catch (Exception e) when (SaveCopyFile.IsFileProblem(e))
        {
            errors.WriteLine($"lexitap: the progress could not be replaced because {SaveCopyFile.Reason(e)}. Nothing was changed.");
            return FailedExitCode;
        }
        output.WriteLine($"Progress {done} from {copy.Path}: {ProgressTexts.For(Game.Content.Alphabet.English).Figures(ProgressSummary.Of(copy.Values!))}");
        return 0;
    }
}
