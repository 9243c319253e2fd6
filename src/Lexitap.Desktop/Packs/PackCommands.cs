using Lexitap.Desktop.Cli;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// The command line's work on players' packs, without a window: check a pack folder or .zip as the game would
/// (for its author), install one into the data folder, or remove one. Each exits 0 when it passed or was done and
/// 1 with the reasons when not.
/// </summary>
internal static class PackCommands
{
    public const int RefusedExitCode = 1;

    public static int Run(PackCommand command, string? dataDir, TextWriter output, TextWriter errors)
    {
        if (command.Kind == PackCommandKind.Check)
        {
            return Check(command.Argument, output);
        }
        // a running game may be asked too: the packs' own lock keeps the two apart, and the game follows the folder
        var folders = GameFolders.ForThisMachine(dataDir);
        var packs = new InstalledPacks(folders.Data);
        var done = command.Kind == PackCommandKind.Install ? packs.Install(command.Argument) : packs.Remove(command.Argument);
        (done.Done ? output : errors).WriteLine(done.Done ? done.Sentence : $"lexitap: {done.Sentence}");
        foreach (var problem in done.Problems.Skip(1))
        {
            errors.WriteLine(problem);
        }
        return done.Done ? 0 : RefusedExitCode;
    }

    /// <summary>Checks a folder, or a .zip unpacked by the installer's rules into a folder of its own that is then deleted.</summary>
    public static int Check(string path, TextWriter output)
    {
        string full = Path.GetFullPath(Path.TrimEndingDirectorySeparator(path));
        if (!PackArchive.IsZip(full))
        {
            return Report(PackCheck.Check(full), output);
        }
        var temp = Directory.CreateTempSubdirectory("lexitap-check-");
        try
        {
            var (folder, refusal) = PackArchive.Unpack(full, temp.FullName);
            if (folder is null)
            {
                output.WriteLine(refusal);
                return RefusedExitCode;
            }
            return Report(PackCheck.Check(folder), output);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    private static int Report(PackReport report, TextWriter output)
    {
        foreach (var message in report.Messages)
        {
            output.WriteLine(message);
        }
        if (!report.Passed)
        {
            output.WriteLine(report.Problems.Count == 1 ? $"Pack '{report.Name}': 1 problem." : $"Pack '{report.Name}': {report.Problems.Count} problems.");
            return RefusedExitCode;
        }
        var manifest = report.Manifest!;
        int words = report.Levels.Sum(l => l.Level!.Puzzles.Count);
        string levels = report.Levels.Count == 1 ? "1 level" : $"{report.Levels.Count} levels";
        output.WriteLine($"Pack '{manifest.Title}' ({manifest.Id}, version {manifest.Version}): {levels}, {words} words in {manifest.Language.Name}; it passes every check.");
        return 0;
    }
}
