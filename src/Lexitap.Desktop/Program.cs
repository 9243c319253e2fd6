/*
 * Chooses one action from the parsed command line and returns its exit code. The first match wins,
 * in the order error, help, version, progress command, pack command, and only a line with none of
 * these reaches the game's host.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Progress;

namespace Lexitap.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Error != null)
        {
            Console.Error.WriteLine($"lexitap: {parsed.Error} See 'lexitap --help'.");
            return 2;
        }
        if (parsed.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        if (parsed.ShowVersion)
        {
            Console.Out.WriteLine(CommandLine.VersionLine);
            return 0;
        }
        // The clock is passed as a function, so a backup is stamped when it is made.
        if (parsed.Options.Progress is { } command)
        {
            return ProgressCommands.Run(command, parsed.Options.DataDir, Console.Out, Console.Error, () => DateTimeOffset.Now);
        }
        if (parsed.Options.Pack is { } pack)
        {
            return PackCommands.Run(pack, parsed.Options.DataDir, Console.Out, Console.Error);
        }
        return DesktopHost.Run(parsed.Options);
    }
}
