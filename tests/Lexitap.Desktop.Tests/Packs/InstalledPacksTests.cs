/*
 * Runs InstalledPacks against a real folder tree: a sample pack is changed on disk, installed from
 * its folder or from a zip, and then loaded, replaced or removed. Each test checks the sentence
 * given to the player as well as what lies on disk afterwards. WriteZip builds the zips with one
 * defect each, and CopyFolder plants pack folders that did not come through Install. Edits to the
 * sample pack count only once its Write has put them on disk, so Write comes before Install or
 * WriteZip.
 */
using System.IO.Compression;
using System.Text;
using Lexitap.Desktop.Packs;
using Lexitap.Game.Content;
using Lexitap.Game.Tests.Content.Packs;

namespace Lexitap.Desktop.Tests.Packs;

/// <summary>
/// Installing a player's pack into &lt;data folder&gt;/packs/&lt;id&gt;/: a good folder or .zip goes in whole and
/// loads as a content source; a newer version replaces an older one; anything refused leaves the packs and
/// everything outside them as they were.
/// </summary>
public sealed class InstalledPacksTests : IDisposable
{
    private readonly PlayerPack pack = new();
    private readonly string data;
    private readonly InstalledPacks packs;

    public InstalledPacksTests()
    {
        data = Path.Combine(pack.Root, "data");
        Directory.CreateDirectory(data);
        // A bystander next to the packs folder: tests read it again to show that installing and
        // removing leave the player's progress alone.
        File.WriteAllText(Path.Combine(data, "progress.db"), "kept");
        packs = new InstalledPacks(data);
    }

    public void Dispose() => pack.Dispose();

    [Fact]
    public void A_folder_installs_loads_as_a_source_and_is_replaced_only_by_a_higher_version()
    {
        var first = packs.Install(pack.Folder);

        Assert.True(first.Done, first.Sentence);
        Assert.Equal("Pack 'My words' (mine, version 1) installed: 1 level, 12 words in English.", first.Sentence);
        // The callback receives the reason for each pack left out; here a single call fails the
        // test.
        var (manifest, source) = Assert.Single(packs.Load(_ => Assert.Fail("nothing is left out")));
        Assert.Equal("mine", manifest.Id);
        Assert.Equal(Path.Combine(data, "packs", "mine"), source.Folder);
        Assert.Equal("Pack.mine.", source.KeyPrefix);
        Assert.Equal(["leaf.png"], Directory.GetFiles(source.PicturesDir).Select(Path.GetFileName));

        // a typo mended in the same version is refused with the way out
        pack.Rows[0] = "CAP\tleaf";
        // The edit keeps version 1, so the install is refused, and the installed level still
        // starts with CAT and not CAP.
        pack.Write();
        var same = packs.Install(pack.Folder);
        Assert.False(same.Done);
        Assert.Equal("Pack 'mine' version 1 is installed; this one is version 1. Raise \"version\" in its pack.json to replace it. Nothing was changed", same.Sentence);
        Assert.StartsWith("# my words\nCAT\t", File.ReadAllText(Path.Combine(source.Folder, "level-01.tsv")));

        // Replace returns the text unchanged if it does not find this exact spelling; the install
        // would then be refused as the same version and the test would fail below.
        pack.Manifest = pack.Manifest.Replace("\"version\": 1", "\"version\": 2");
        pack.Write();
        var newer = packs.Install(pack.Folder);
        Assert.True(newer.Done, newer.Sentence);
        Assert.Contains("installed in place of version 1", newer.Sentence);
        Assert.StartsWith("# my words\nCAP\t", File.ReadAllText(Path.Combine(source.Folder, "level-01.tsv")));
        // Nothing may remain beside the pack, neither the old version nor a working folder.
        Assert.Equal(["mine"], Directory.GetDirectories(packs.Folder).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(data, "progress.db")));
    }

    [Fact]
    public void A_zip_of_the_pack_in_its_folder_installs_and_removing_it_keeps_the_progress()
    {
        string zip = Path.Combine(pack.Root, "mine.zip");
        // With the base directory included, the entries lie under the pack folder's name and not
        // at the top of the zip, so the installer has to find the pack one level down.
        ZipFile.CreateFromDirectory(pack.Folder, zip, CompressionLevel.Fastest, includeBaseDirectory: true);

        var done = packs.Install(zip);

        Assert.True(done.Done, done.Sentence);
        Assert.True(File.Exists(Path.Combine(packs.Folder, "mine", "pictures", "leaf.png")));
        var removed = packs.Remove("mine");
        Assert.True(removed.Done);
        // Listing throws if the folder is missing, so this also shows that removing the last pack
        // leaves the packs folder itself in place.
        Assert.Empty(Directory.GetFileSystemEntries(packs.Folder));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(data, "progress.db")));
        // A pack already removed is answered with Done false and no exception, and so is an id
        // written as a path.
        Assert.False(packs.Remove("mine").Done);
        Assert.False(packs.Remove("../data").Done);
    }

    /// <summary>
    /// Each row is the defect WriteZip should build and the start of the sentence expected; the
    /// test compares only the start, so a longer sentence still passes.
    /// </summary>
    public static TheoryData<string, string> BadZips => new()
    {
        { "../", "mine.zip: the entry '../evil.txt' climbs out with '..'; nothing was unpacked" },
        { "absolute", "mine.zip: the entry '/tmp/lexitap-evil.txt' is an absolute path; nothing was unpacked" },
        { "link", "mine.zip: the entry 'mine/pictures/leaf.png' is a link; nothing was unpacked" },
        { "bomb", "mine.zip unpacks to more than 64 MB; a pack holds at most that much. Nothing was unpacked" },
        { "not a zip", "mine.zip cannot be read as a zip" },
        { "bad pack", "Mine.zip (pack 'mine') was not installed: 1 problem. Nothing was changed. pack 'mine', level-01.tsv, line 2, column 2: 'А' (U+0410)" },
    };

    [Theory]
    [MemberData(nameof(BadZips))]
    public void A_bad_zip_is_refused_before_anything_is_unpacked_where_it_does_harm(string bad, string sentence)
    {
        string zip = Path.Combine(pack.Root, "mine.zip");
        if (bad == "bad pack")
        {
            pack.Rows[0] = "C\u0410T\tleaf";
            pack.Write();
        }
        WriteZip(zip, bad);

        var done = packs.Install(zip);

        Assert.False(done.Done);
        Assert.StartsWith(sentence, done.Sentence, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(pack.Root, "evil.txt")));
        Assert.False(File.Exists("/tmp/lexitap-evil.txt"));
        // A refused install may never have made the packs folder, and listing a missing one
        // throws; missing and empty both count as nothing installed.
        Assert.Empty(Directory.Exists(packs.Folder) ? Directory.GetFileSystemEntries(packs.Folder) : []);
        Assert.Empty(packs.Load(_ => { }));
    }

    [Fact]
    public void A_folder_with_a_link_out_of_it_is_refused_before_it_is_copied()
    {
        var outside = Path.Combine(pack.Root, "secret.png");
        var leaf = Path.Combine(pack.Folder, "pictures", "leaf.png");
        // The picture is moved out and linked back, so the link leads to a real file: the refusal
        // is for being a link, not for a missing picture.
        File.Move(leaf, outside);
        File.CreateSymbolicLink(leaf, outside);

        var done = packs.Install(pack.Folder);

        Assert.False(done.Done);
        Assert.Contains("pack 'mine', pictures/leaf.png: a link; a pack holds only plain files", done.Sentence);
        Assert.False(Directory.Exists(Path.Combine(packs.Folder, "mine")));
    }

    [Fact]
    public void A_pack_folder_not_named_for_its_id_and_a_broken_one_are_left_out_of_the_game_with_the_reason()
    {
        Assert.True(packs.Install(pack.Folder).Done);
        // Both copies start as the valid installed pack. "other" is wrong only in its folder name,
        // and "broken" only in the pack.json overwritten next.
        CopyFolder(Path.Combine(packs.Folder, "mine"), Path.Combine(packs.Folder, "other"));
        CopyFolder(Path.Combine(packs.Folder, "mine"), Path.Combine(packs.Folder, "broken"));
        // The brace and the space are columns 1 and 2, so reading fails at the "n" in column 3, as
        // the reason says.
        File.WriteAllText(Path.Combine(packs.Folder, "broken", "pack.json"), "{ not json");
        var skipped = new List<string>();

        var loaded = packs.Load(skipped.Add);

        Assert.Equal(["mine"], loaded.Select(p => p.Source.Id));
        Assert.Equal(2, skipped.Count);
        // The reasons are read by position, so this also expects "broken" to be reported before
        // "other".
        Assert.StartsWith("pack folder broken left out: pack 'broken', pack.json, line 1, column 3: not JSON", skipped[0]);
        Assert.Equal("pack folder other left out: its pack.json says the id 'mine'; a pack lies in the folder of its id", skipped[1]);
        // The packs that remain must also load together with the shipped levels.
        Assert.NotNull(LevelCatalog.Load([ContentSource.Shipped(Path.Combine(RepoRoot(), "content")), .. loaded.Select(p => p.Source)]));
    }

    /// <summary>
    /// Every zip but "not a zip" holds the whole pack, so the one defect added is the only cause of
    /// a refusal. "bad pack" adds none here, since its fault is already in the files on disk.
    /// </summary>
    private void WriteZip(string zip, string bad)
    {
        if (bad == "not a zip")
        {
            File.WriteAllText(zip, "PK but not really");
            return;
        }
        using var archive = ZipFile.Open(zip, ZipArchiveMode.Create);
        foreach (var file in Directory.GetFiles(pack.Folder, "*", SearchOption.AllDirectories))
        {
            // Entry names in a zip use forward slashes, whatever the separator of the system
            // running the test.
            string name = "mine/" + Path.GetRelativePath(pack.Folder, file).Replace('\\', '/');
            var entry = archive.CreateEntryFromFile(file, name);
            if (bad == "link" && name.EndsWith("leaf.png", StringComparison.Ordinal))
            {
                // The high 16 bits hold the Unix file mode, and 0xA1FF there marks a symbolic
                // link. The entry's content stays an ordinary picture, so only this mark gives it
                // away. The constant is too large for an int, hence unchecked.
                entry.ExternalAttributes = unchecked((int)0xA1FF0000);
            }
        }
        string? evil = bad switch
        {
            "../" => "../evil.txt",
            "absolute" => "/tmp/lexitap-evil.txt",
            _ => null,
        };
        // This entry comes after the good ones, so an installer that checked entries while
        // unpacking would already have written files by the time it got here.
        if (evil is not null)
        {
            // The writer is closed at the end of this block; a zip being created allows one open
            // entry at a time.
            using var writer = new StreamWriter(archive.CreateEntry(evil).Open(), Encoding.UTF8);
            writer.Write("out of the pack");
        }
        if (bad == "bomb")
        {
            // 80 MB of zeros in a zip of well under one
            using var stream = archive.CreateEntry("mine/pictures/zeros.png", CompressionLevel.SmallestSize).Open();
            // One buffer of 1 MB is written 80 times, which passes the 64 MB limit without holding
            // it all in memory.
            var zeros = new byte[1024 * 1024];
            for (int i = 0; i < 80; i++)
            {
                stream.Write(zeros);
            }
        }
    }

    /// <summary>
    /// The target must not hold the same files yet: File.Copy without an overwrite flag throws on
    /// an existing one.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy makes no folders, so each subfolder is made first; for one that exists
            // this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string RepoRoot() => Lexitap.Game.Tests.Support.RepoPaths.Root;
}
