using System.Text;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// A player's pack written to a temporary folder: a pack.json, one English level of twelve words, each shown with
/// the garden fixture's leaf picture; a test breaks one part of it and checks what the checker says.
/// </summary>
public sealed class PlayerPack : IDisposable
{
    public static readonly string[] Words = ["CAT", "DOG", "SUN", "TREE", "BIRD", "FISH", "MOON", "STAR", "LEAF", "ROSE", "FROG", "BEAR"];

    private static readonly string Leaf = Path.Combine(RepoPaths.Root, "tests", "Fixtures", "packs", "garden", "pictures", "leaf.png");

    public PlayerPack(string id = "mine")
    {
        Root = Directory.CreateTempSubdirectory("lexitap-pack-").FullName;
        Folder = Path.Combine(Root, id);
        Directory.CreateDirectory(Path.Combine(Folder, "pictures"));
        Manifest = $$"""
            {
              "id": "{{id}}",
              "language": "en",
              "title": "My words",
              "author": "A player",
              "licence": "CC0-1.0",
              "version": 1
            }
            """;
        Rows = Words.Select(w => $"{w}\tleaf").ToList();
        File.Copy(Leaf, Path.Combine(Folder, "pictures", "leaf.png"));
        Write();
    }

    /// <summary>The folder that holds the pack's folder, and whatever a test puts beside it.</summary>
    public string Root { get; }

    public string Folder { get; }

    public string Manifest { get; set; }

    public List<string> Rows { get; }

    public string LevelFile => Path.Combine(Folder, "level-01.tsv");

    /// <summary>Writes pack.json and level-01.tsv (line 1 a comment, row k on line k + 1) as they now stand.</summary>
    public PlayerPack Write()
    {
        File.WriteAllText(Path.Combine(Folder, "pack.json"), Manifest, new UTF8Encoding(false));
        File.WriteAllText(LevelFile, "# my words\n" + string.Concat(Rows.Select(r => r + "\n")), new UTF8Encoding(false));
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
