/*
 * Settles the content folder, has LanguageCheck.CheckAll produce the reports, then prints each
 * problem, a summary line per report and a closing total. Exit code 2 stands apart from 1: it
 * means the check never ran, through wrong arguments or no packs folder.
 */
using Lexitap.Game.Content;
using Lexitap.PackCheck;

// Checks every word pack of every language the way the game reads them; exits 1 when any pack has a problem.
if (args is ["--help" or "-h"] || args.Length > 1)
{
    Console.WriteLine("usage: lexitap-packcheck [content-dir]   (default: the nearest content/ folder above here)");
    return args.Length > 1 ? 2 : 0;
}

var here = Environment.CurrentDirectory;
var contentDir = args.Length == 1 ? args[0] : ContentLocator.Find(here);
if (contentDir is null || !Directory.Exists(Path.Combine(contentDir, "packs")))
{
    // The + binds tighter than ??, so the fallback text with the start folder appears only when
    // the search found nothing.
    Console.Error.WriteLine($"no packs folder in {contentDir ?? "any content/ folder above " + here}");
    return 2;
}

var reports = LanguageCheck.CheckAll(contentDir);
foreach (var problem in reports.SelectMany(r => r.Problems))
{
    // The copy made by "with" changes just the printed path.
    Console.WriteLine(problem with { File = Path.GetRelativePath(here, problem.File) });
}

foreach (var report in reports)
{
    var verdict = report.Problems.Count == 0 ? "ok" : Plural(report.Problems.Count, "problem");
    Console.WriteLine($"{report.Language.Code}: {Plural(report.Packs.Count, "level")}, {Plural(report.Puzzles, "puzzle")}, {verdict}");
}

int total = reports.Sum(r => r.Problems.Count);
Console.WriteLine(total == 0 ? "every pack passes" : $"{Plural(total, "problem")} to mend");
return total == 0 ? 0 : 1;

static string Plural(int n, string word) => n == 1 ? $"1 {word}" : $"{n} {word}s";
