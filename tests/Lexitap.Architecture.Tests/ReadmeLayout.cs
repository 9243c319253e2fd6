using System.Text.RegularExpressions;

namespace Lexitap.Architecture.Tests;

/// <summary>
/// The rules as the README's Layout section words them: under each project's heading, its own files' paragraph
/// and a line a folder, each ending with what it may use ("Uses `Ads/`, the engine's `Platform/` and raylib").
/// Names in backticks are folders of the project the sentence is in, until "the engine's" or "the game's" says
/// otherwise; "the engine" is the whole engine, "everything in the engine" too, "every game folder" the whole game,
/// "everything" all three and raylib; what stands in brackets, and what follows "never", is a remark.
/// </summary>
public static partial class ReadmeLayout
{
    public static IReadOnlyList<LayoutRule> Read(string readme)
    {
        int start = readme.IndexOf("\n## Layout\n", StringComparison.Ordinal);
        int end = readme.IndexOf("**The rest**", start, StringComparison.Ordinal);
        var rules = new List<LayoutRule>();
        string? project = null;
        var block = new List<string>();
        void Flush()
        {
            if (project != null && block.Count > 0 && Rule(project, string.Join(" ", block)) is { } rule)
            {
                rules.Add(rule);
            }
            block.Clear();
        }
        foreach (string line in readme[start..end].Split('\n'))
        {
            var heading = ProjectHeading().Match(line);
            if (heading.Success || line.StartsWith("- ", StringComparison.Ordinal) || line.Length == 0)
            {
                Flush();
            }
            if (heading.Success)
            {
                project = heading.Groups["project"].Value;
                block.Add(line[heading.Length..]);
            }
            else if (line.Length > 0)
            {
                block.Add(line.Trim());
            }
        }
        Flush();
        return rules;
    }

    // a project's paragraph (its own files) or a folder's line; null for one that says nothing of what it uses
    private static LayoutRule? Rule(string project, string text)
    {
        var folders = new List<Place>();
        if (text.StartsWith("- ", StringComparison.Ordinal))
        {
            foreach (Capture folder in LeadingFolder().Match(text[2..]).Groups["folder"].Captures)
            {
                folders.Add(new Place(project + "/" + folder.Value));
            }
        }
        else
        {
            folders.Add(new Place(project));
        }
        text = Remark().Replace(text, "");
        var clause = UsesClause().Matches(text).LastOrDefault();
        if (clause == null)
        {
            return null;
        }
        var uses = new List<Place>();
        string of = project;
        foreach (Match word in UsesWord().Matches(clause.Groups["what"].Value))
        {
            switch (word.Value)
            {
                case "never":
                    return new LayoutRule(folders, uses);
                case "the engine's":
                    of = "Engine";
                    break;
                case "the game's":
                    of = "Game";
                    break;
                case "the engine" or "everything in the engine":
                    uses.Add(new Place("Engine/*"));
                    break;
                case "every game folder" or "every other game folder":
                    uses.Add(new Place("Game/*"));
                    break;
                case "everything":
                    uses.AddRange(Place.Projects.Select(p => new Place(p + "/*")).Append(new Place(Place.Raylib)));
                    break;
                case "raylib":
                    uses.Add(new Place(Place.Raylib));
                    break;
                case "nothing":
                    break;
                default:
                    uses.Add(new Place(of + "/" + word.Groups["folder"].Value));
                    break;
            }
        }
        return new LayoutRule(folders, uses);
    }

    [GeneratedRegex(@"^\*\*`src/Lexitap\.(?<project>\w+)`\*\*")]
    private static partial Regex ProjectHeading();

    [GeneratedRegex(@"^(?:`(?<folder>\w+)/`(?:, | and )?)+")]
    private static partial Regex LeadingFolder();

    [GeneratedRegex(@"\([^()]*\)")]
    private static partial Regex Remark();

    [GeneratedRegex(@"(?:\bUses|\bMay use|\bthey use)\b(?<what>[^.]*)")]
    private static partial Regex UsesClause();

    [GeneratedRegex(@"everything in the engine|every other game folder|every game folder|the engine's|the game's|the engine\b|everything|raylib|nothing|never|`(?<folder>\w+)/`")]
    private static partial Regex UsesWord();
}
