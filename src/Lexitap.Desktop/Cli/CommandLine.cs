/*
 * Turns the argument array into a CommandLineResult in one pass from left to right, and carries
 * out none of the commands itself. Parse first splits off an inline value, then deals with the
 * options that take no value, and then fetches a value for the rest and checks it in a switch. The
 * first mistake ends the pass with an error. Options are replaced by changed copies as the pass
 * goes on, so a repeated setting such as --seed keeps its last value, while the progress and pack
 * commands exclude one another and may appear only once.
 */
using System.Globalization;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Cli;

/// <summary>The outcome of reading the command line: options to run with, a request for help or for the version, or an error.</summary>
internal sealed record CommandLineResult(HostOptions Options, bool ShowHelp, string? Error, bool ShowVersion = false)
{
    /// <summary>
    /// The options here are fresh defaults: whatever was read before the mistake is dropped, so
    /// Error has to be looked at before Options is used.
    /// </summary>
    public static CommandLineResult Fail(string error) => new(new HostOptions(), false, error);
}

/// <summary>Reads the few options of the executable; "--name value" and "--name=value" both work.</summary>
internal static class CommandLine
{
    /// <summary>What <c>--version</c> prints: the game's name and version.</summary>
    public static string VersionLine => $"Lexitap {GameVersion.Text}";

    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, and the blank line before
    /// them leaves a line break at the end of the text. Nothing ties this list to Parse, so an
    /// option added or renamed there must be changed here too.
    /// </summary>
    public static string Usage => $"""
        Usage: lexitap [options]

        {VersionLine}, a word-guessing puzzle.

        Options:
          --data-dir DIR         keep progress.db, its backups, lexitap.json and lexitap.log
                                 all in DIR (default: $LEXITAP_DATA_DIR; else progress in
                                 $XDG_DATA_HOME/lexitap, settings in $XDG_CONFIG_HOME/lexitap,
                                 the log in $XDG_STATE_HOME/lexitap; away from Linux, Lexitap
                                 in the local application data folder)
          --exit-after SECONDS   quit after that much game time
          --screenshot PATH      write a PNG of the last frame to PATH when quitting
          --ui-dump PATH         keep the live scene tree as JSON in PATH
          --seed N               seed the game's chance with N (an integer)
          --no-ads               never show or request an advert
          --draw-every-frame     draw 60 frames a second even while nothing changes
          --wide-layout          lay the first screen, the menus and the levels out across a
                                 wide window (the tall panels are not yet arranged for it)
          --theme NAME           the colours: standard (the default) or high-contrast
          --text-size PCT        draw every text PCT % of its size, 100 (the default) to 200
          --list-backups         list the backups of the progress and exit
          --restore-backup NAME  put backup NAME in place of the progress and exit
          --export-progress FILE write the progress to FILE and exit
          --import-progress FILE put the progress in FILE in place of the progress and exit
                                 (a restore or an import backs up the progress it replaces)
          --check-pack PATH      check a pack folder or .zip as the game would, list its
                                 problems and exit (0: it passes, 1: it does not)
          --install-pack PATH    check a pack folder or .zip and install it into
                                 <data folder>/packs/<id>/, then exit
          --remove-pack ID       take an installed pack away (its progress is kept) and exit
          --version              show the version and exit
          --help                 show this text and exit

        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // Help and version are only noted and the pass goes on, so a later mistake still wins:
        // "--help --bogus" ends in an error, not in the help text.
        bool help = false, version = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Position 2 would mean an empty name, so "--=x" stays whole and ends as an unknown
            // option. Only the first equals sign splits: "--data-dir=/a=b" gives the name
            // "--data-dir" and the value "/a=b". Arguments with a single dash are not split, so
            // "-h=1" is unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h")
            {
                // An inline value counts even when empty, so "--help=" is refused as well.
                if (inline != null)
                {
                    return CommandLineResult.Fail("--help takes no value.");
                }
                help = true;
                continue;
            }

            if (name == "--version")
            {
                if (inline != null)
                {
                    return CommandLineResult.Fail("--version takes no value.");
                }
                version = true;
                continue;
            }

            if (name == "--list-backups")
            {
                if (inline != null)
                {
                    return CommandLineResult.Fail("--list-backups takes no value.");
                }
                // One run holds at most one progress or pack command, whichever came first; a
                // second --list-backups is refused too.
                if (options.Progress != null || options.Pack != null)
                {
                    return CommandLineResult.Fail("only one of --list-backups, --restore-backup, --export-progress and --import-progress at a time.");
                }
                // Listing needs no name or file, hence the null; the other progress commands carry
                // their value here.
                options = options with { Progress = new ProgressCommand(ProgressCommandKind.List, null) };
                continue;
            }

            if (name is "--no-ads" or "--draw-every-frame" or "--wide-layout")
            {
                if (inline != null)
                {
                    return CommandLineResult.Fail($"{name} takes no value.");
                }
                // The last arm stands for --wide-layout. A flag added to the condition above needs
                // its own arm, or it would switch the wide layout on.
                options = name switch
                {
                    "--no-ads" => options with { NoAds = true },
                    "--draw-every-frame" => options with { DrawEveryFrame = true },
                    _ => options with { WideLayout = true },
                };
                continue;
            }

            // Names are checked before a value is looked for, so a mistyped option or a stray word
            // is reported as unknown and not as lacking a value. This list and the switch below
            // must match: the switch has no default, so a name with no case there would swallow
            // its value and do nothing.
            if (name is not ("--data-dir" or "--exit-after" or "--screenshot" or "--ui-dump" or "--seed" or "--theme" or "--text-size" or "--restore-backup" or "--export-progress" or "--import-progress"
                or "--check-pack" or "--install-pack" or "--remove-pack"))
            {
                return CommandLineResult.Fail($"unknown option '{arg}'.");
            }

            string? value = inline;
            if (value == null)
            {
                // A following argument with two dashes is taken for the next option, so
                // "--screenshot --no-ads" fails instead of writing to a file called "--no-ads".
                // One dash is let through, which "--seed -5" needs. A value that does start with
                // two dashes can be given as "--data-dir=--odd".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return CommandLineResult.Fail($"{name} needs a value.");
                }
                // Moving the index on keeps the loop from reading the value again as an option.
                value = args[++i];
            }
            // Catches both "--seed=" and an empty argument after the name, so the cases below can
            // count on at least one character.
            if (value.Length == 0)
            {
                return CommandLineResult.Fail($"{name} needs a value.");
            }

            switch (name)
            {
                case "--restore-backup" or "--export-progress" or "--import-progress":
                    if (options.Progress != null || options.Pack != null)
                    {
                        return CommandLineResult.Fail("only one of --list-backups, --restore-backup, --export-progress and --import-progress at a time.");
                    }
                    var kind = name switch
                    {
                        "--restore-backup" => ProgressCommandKind.Restore,
                        "--export-progress" => ProgressCommandKind.Export,
                        _ => ProgressCommandKind.Import,
                    };
                    // The name or path is kept as typed; whether it exists is not checked during
                    // parsing.
                    options = options with { Progress = new ProgressCommand(kind, value) };
                    break;
                case "--check-pack" or "--install-pack" or "--remove-pack":
                    // The same exclusion seen from the pack side: it looks at both properties, so
                    // the order of the two commands on the line doesn't matter.
                    if (options.Pack != null || options.Progress != null)
                    {
                        return CommandLineResult.Fail("only one of --check-pack, --install-pack and --remove-pack at a time, and none with a progress command.");
                    }
                    var packKind = name switch
                    {
                        "--check-pack" => PackCommandKind.Check,
                        "--install-pack" => PackCommandKind.Install,
                        _ => PackCommandKind.Remove,
                    };
                    options = options with { Pack = new PackCommand(packKind, value) };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--ui-dump":
                    options = options with { UiDumpPath = value };
                    break;
                case "--exit-after":
                    // The invariant culture makes "1.5" mean the same under every locale, while
                    // "1,5" is refused. Parsing alone would accept NaN and infinity, and NaN would
                    // also pass the test for negatives, hence the finite check. Zero is allowed.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                        || !float.IsFinite(seconds) || seconds < 0f)
                    {
                        return CommandLineResult.Fail($"--exit-after needs a number of seconds, not '{value}'.");
                    }
                    options = options with { ExitAfterSeconds = seconds };
                    break;
                case "--theme":
                    // The error lists the keys of the same dictionary that is searched, so a new
                    // theme appears there by itself, though not in the usage text.
                    if (!Theme.ByName.TryGetValue(value, out var theme))
                    {
                        return CommandLineResult.Fail($"--theme needs one of {string.Join(", ", Theme.ByName.Keys)}, not '{value}'.");
                    }
                    options = options with { Theme = theme };
                    break;
                case "--text-size":
                    // With no number styles allowed only plain digits pass: "+150", " 150" and
                    // "150%" all fail. Both limits are themselves valid. The usage text spells
                    // them out as 100 and 200, so it has to follow if the constants change.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) || percent is < HostOptions.SmallestTextSize or > HostOptions.LargestTextSize)
                    {
                        return CommandLineResult.Fail($"--text-size needs a whole percent from {HostOptions.SmallestTextSize} to {HostOptions.LargestTextSize}, not '{value}'.");
                    }
                    options = options with { TextSize = percent };
                    break;
                case "--seed":
                    // A leading sign is accepted, so "-5" is a valid seed; fractions and numbers
                    // outside the range of an int are refused.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        return CommandLineResult.Fail($"--seed needs a whole number, not '{value}'.");
                    }
                    options = options with { Seed = seed };
                    break;
            }
        }
        // Reached only when every argument was accepted; an empty command line gives the default
        // options. Help, version and a command can all be set together, so the caller decides
        // which one goes first.
        return new CommandLineResult(options, help, null, version);
    }
}
