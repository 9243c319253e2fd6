/*
 * Holds three accounts of the layout against each other: the rules in Layout, the assemblies
 * loaded by House, and the README's Layout section. Folders() hands the two folder theories one
 * case per folder, with its rule written out as text; one theory checks the dependencies in the
 * built code, the other the using directives in the sources. The facts check that rules and
 * folders match one to one, that the README words the same rules, and that namespaces form no
 * cycles. TypesIn and SourcesOf turn a Place into types or source files for these checks.
 */
using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Fluent.Slices;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Lexitap.Architecture.Tests;

/// <summary>The README's Layout section holds: what each folder uses, in the built code and in its using directives.</summary>
public sealed partial class LayoutTests
{
    /// <summary>
    /// The rule travels as its sentence, which the theories parse back, so LayoutRule.ToString and
    /// Parse must stay each other's inverse; a rule with no uses is written "uses nothing" and read
    /// back as an empty list.
    /// </summary>
    public static TheoryData<string, string> Folders()
    {
        var data = new TheoryData<string, string>();
        foreach (var rule in Layout.Rules)
        {
            foreach (var folder in rule.Folders)
            {
                data.Add(folder.Name, rule.ToString());
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folders_code_uses_only_what_its_sentence_names(string folder, string sentence)
    {
        var rule = LayoutRule.Parse(sentence);
        // Turns the rule round: whatever it doesn't allow is forbidden. Allows passes the rule's
        // own folders too, so a folder may depend on itself and on those sharing its sentence.
        var forbidden = Everywhere().Where(place => !rule.Allows(place)).ToArray();
        // Desktop may use all three projects and raylib, so nothing is left to forbid, and TypesIn
        // throws on an empty list.
        if (forbidden.Length == 0)
        {
            return;
        }
        Types().That().Are(House.In(new Place(folder)))
            .Should().NotDependOnAny(TypesIn(forbidden))
            .Because("the README's Layout section says: " + sentence)
            .Check(House.Built);
    }

    /// <summary>
    /// Looks at the source text because the built code can't show it all: an unused directive
    /// leaves no trace there, and a constant is copied into the code that uses it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folders_using_directives_name_only_what_its_sentence_names(string folder, string sentence)
    {
        var rule = LayoutRule.Parse(sentence);
        var place = new Place(folder);
        var wrong = new List<string>();
        foreach (string file in SourcesOf(place))
        {
            foreach (Match match in UsingDirective().Matches(File.ReadAllText(file)))
            {
                // Place.Of gives null for namespaces outside the house, such as System, and those
                // are passed over.
                if (Place.Of(match.Groups["ns"].Value) is { } used && !rule.Allows(used))
                {
                    wrong.Add($"{Path.GetRelativePath(House.Root(), file)}: {match.Value.Trim()} ({used})");
                }
            }
        }
        Assert.True(wrong.Count == 0, $"The README's Layout section says: {sentence}; yet\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_folder_has_its_sentence_and_every_sentence_its_folder()
    {
        // A folder named in two sentences would make Layout.For throw, so duplicates fail first.
        // The two Except checks then find a folder without a sentence and a sentence without a
        // folder.
        var named = Layout.Rules.SelectMany(rule => rule.Folders).ToArray();
        Assert.Equal(named.Length, named.Distinct().Count());
        Assert.Empty(House.Folders.Except(named));
        Assert.Empty(named.Except(House.Folders));
    }

    [Fact]
    public void The_readme_says_what_the_rules_say()
    {
        // Sorts and dedupes only the uses, so the README may list them in another order. The order
        // of the rules, and of the folders within one, still has to match.
        static string Said(LayoutRule rule) =>
            string.Join(" ", rule.Folders) + " uses " + string.Join(" ", rule.Uses.Select(p => p.Name).Distinct().Order(StringComparer.Ordinal));
        var readme = ReadmeLayout.Read(File.ReadAllText(Path.Combine(House.Root(), "README.md")));
        Assert.Equal(Layout.Rules.Select(Said), readme.Select(Said));
    }

    [Fact]
    public void No_namespace_uses_itself_through_another()
    {
        // The double star takes the whole rest of the namespace as the slice, so a subfolder's
        // namespace counts on its own here, though Place folds it into its top folder.
        SliceRuleDefinition.Slices().Matching("Lexitap.(**)").Should().BeFreeOfCycles().Check(House.Built);
    }

    [Theory]
    [InlineData("Engine/*", "Game/*", "Desktop/*", "raylib")]
    [InlineData("Game/*", "Desktop/*", "raylib")]
    public void The_layers_go_one_way(string layer, params string[] never)
    {
        Types().That().Are(House.In(new Place(layer)))
            .Should().NotDependOnAny(TypesIn(never.Select(name => new Place(name))))
            .Because("Desktop uses Game, Game uses Engine, and only Desktop uses raylib")
            .Check(House.Built);
    }

    // every folder and project root of the house, and raylib
    private static IEnumerable<Place> Everywhere() => House.Folders.Append(new Place(Place.Raylib));

    /// <summary>
    /// Joins the places with "or" into one ArchUnit selection. Types().That() may only open the
    /// chain; later places have to go on from it, or the earlier ones would be lost.
    /// </summary>
    private static IObjectProvider<IType> TypesIn(IEnumerable<Place> places)
    {
        GivenTypesConjunction? types = null;
        foreach (var place in places)
        {
            GivenTypesThat that = types == null ? Types().That() : types.Or();
            // A project root matches its exact namespace only. With "or below", forbidding Game
            // would forbid Game/Core as well.
            types = place.IsProjectRoot ? that.ResideInNamespace(place.Namespace) : that.ResideInNamespaceOrBelow(place.Namespace);
        }
        return types ?? throw new ArgumentException("no place given", nameof(places));
    }

    /// <summary>
    /// A root's sources are the files directly in the project folder, while a folder's include its
    /// subfolders, matching how Place.Of assigns namespaces. "Engine/Scene" leads to
    /// src/Lexitap.Engine/Scene.
    /// </summary>
    private static IEnumerable<string> SourcesOf(Place place)
    {
        string project = Path.Combine(House.Root(), "src", "Lexitap." + place.Project);
        string top = place.IsProjectRoot ? project : Path.Combine(project, place.Name.Split('/')[1]);
        var files = place.IsProjectRoot
            ? Directory.EnumerateFiles(top, "*.cs", SearchOption.TopDirectoryOnly)
            : Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories);
        return files.Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            && !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    // "using X.Y;", "global using X.Y;", "using static X.Y.Z;" and "using A = X.Y.Z;": X.Y (for a type: its namespace's place is the same)
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<ns>[A-Za-z_][\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();
}
