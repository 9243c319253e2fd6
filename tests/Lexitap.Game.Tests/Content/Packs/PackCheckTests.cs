/*
 * Runs PackCheck.Check on a player's pack folder, first good, then saved with other line ends or a
 * byte order mark, then broken in one way at a time. PlayerPack supplies a valid pack of twelve
 * words; a test changes its rows or manifest and calls Write, or changes the files on disk
 * directly, and then checks the folder. For the broken packs, the table of messages and the switch
 * in Break share their keys, so a new case needs an entry in both. A snapshot taken between the
 * breaking and the check shows whether the check itself changed a file.
 */
using System.Buffers.Binary;
using System.Text;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// A player's pack is checked as a whole by the checks of the shipped levels: a good one passes with its manifest
/// and levels; each broken one is refused with a message that names the pack, the file and, for a row, the line and
/// the column, and its files are left as they were.
/// </summary>
public sealed class PackCheckTests
{
    [Fact]
    public void A_pack_of_twelve_words_passes_with_its_manifest_and_level()
    {
        using var pack = new PlayerPack();

        var report = PackCheck.Check(pack.Folder);

        Assert.True(report.Passed, string.Join('\n', report.Messages));
        Assert.Equal(new PackManifest("mine", Alphabet.English, "My words", "A player", "CC0-1.0", 1, null), report.Manifest);
        var level = Assert.Single(report.Levels).Level!;
        Assert.Equal(PlayerPack.Words, level.Puzzles.Select(p => p.Answer));
        // The rows name the picture just "leaf"; the loaded puzzle carries it with "pack/" and the
        // pack's id in front.
        Assert.All(level.Puzzles, p => Assert.Equal("pack/mine/leaf", p.CluePicture));
    }

    /// <summary>
    /// The first argument only describes the case in the test's name; the second selects the bytes
    /// to write.
    /// </summary>
    [Theory]
    [InlineData("a BOM", "bom")]
    [InlineData("CRLF line ends", "crlf")]
    public void A_level_saved_by_a_windows_editor_reads_as_the_same_words(string _, string how)
    {
        using var pack = new PlayerPack();
        var text = File.ReadAllText(pack.LevelFile);
        byte[] bytes = how == "bom"
            ? [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]
            : Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n"));
        // Written as bytes, so that the mark and the line ends reach the disk exactly as built
        // above.
        File.WriteAllBytes(pack.LevelFile, bytes);

        var report = PackCheck.Check(pack.Folder);

        Assert.True(report.Passed, string.Join('\n', report.Messages));
        Assert.Equal(PlayerPack.Words, report.Levels[0].Level!.Puzzles.Select(p => p.Answer));
    }

    public static TheoryData<string, string> Broken => new()
    {
        { "bad UTF-8", "pack 'mine', level-01.tsv, line 3, column 1: invalid UTF-8 (byte 0xFF" },
        { "a missing picture", "pack 'mine', level-01.tsv, line 4, column 5: picture 'nothere' not found" },
        { "a huge picture", "pack 'mine', pictures/huge.png: 20,000 × 20,000 pixels; a picture has at most 2048 on a side" },
        { "a picture that is no PNG", "pack 'mine', pictures/fake.png: not a PNG picture" },
        { "a 50 MB file", "pack 'mine', pictures/big.png: 50 MB; a file of a pack holds at most 2 MB" },
        { "a letter of another alphabet", "pack 'mine', level-01.tsv, line 2, column 2: 'А' (U+0410) in 'CАT' is not a letter of the English table" },
        { "a duplicate answer", "pack 'mine', level-01.tsv, line 13, column 1: 'CAT' is already the answer at line 2" },
        { "a clue that gives the answer away", "pack 'mine', level-01.tsv, line 5, column 11: the clue 'a tree in the park' gives the answer 'TREE' away" },
        { "too few puzzles", "pack 'mine', level-01.tsv, line 10, column 1: the pack ends after 9 puzzle rows; a pack holds 10 to 100" },
        { "a picture name that climbs out", "pack 'mine', level-01.tsv, line 2, column 5: picture '../../secret': a picture name holds only a-z, 0-9, '-' and '_'" },
        { "no level", "pack 'mine': no level-01.tsv: English has no level to play" },
        { "a stray file", "pack 'mine', words.docx: a file the game never reads" },
        { "pack.json not JSON", "pack 'mine', pack.json, line 2, column 3: not JSON" },
        { "an unknown language", "pack 'mine', pack.json: \"language\" 'de' is not a language of the game: write \"ru\" (Russian), \"en\" (English), \"tr\" (Turkish)" },
        { "an id that is a path", "pack 'mine', pack.json: \"id\" '../mine' is not a pack id" },
        { "no version", "pack 'mine', pack.json: no \"version\"" },
        { "a link out of the pack", "pack 'mine', pictures/leaf.png: a link; a pack holds only plain files" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_pack_is_refused_with_its_file_line_and_column(string broken, string message)
    {
        using var pack = new PlayerPack();
        Break(pack, broken);
        // Taken after Break, so the damage is part of the state to keep, and from Root rather than
        // Folder, so a link's target outside the pack is covered too.
        var before = Snapshot(pack.Root);

        var report = PackCheck.Check(pack.Folder);

        Assert.False(report.Passed);
        // Some message must start with the expected text; others may stand beside it. On failure
        // the full list is shown.
        Assert.True(report.Messages.Any(m => m.StartsWith(message, StringComparison.Ordinal)), string.Join('\n', report.Messages));
        // A rewrite that left the length alone would still show in the last write time.
        Assert.Equal(before, Snapshot(pack.Root));
    }

    /// <summary>
    /// Spoils the pack on disk. Changes to Rows and Manifest live in memory until Write saves them;
    /// the cases that write, delete or link files directly need no Write.
    /// </summary>
    private static void Break(PlayerPack pack, string broken)
    {
        switch (broken)
        {
            case "bad UTF-8":
                var text = Encoding.UTF8.GetBytes(File.ReadAllText(pack.LevelFile));
                int second = Array.IndexOf(text, (byte)'\n', Array.IndexOf(text, (byte)'\n') + 1) + 1;
                // The byte 0xFF occurs nowhere in valid UTF-8. It is set in the file's bytes
                // because a row, being a string, could not carry it.
                text[second] = 0xFF;
                File.WriteAllBytes(pack.LevelFile, text);
                break;
            case "a missing picture":
                pack.Rows[2] = "SUN\tnothere";
                pack.Write();
                break;
            case "a huge picture":
                // A header is enough: the size is read from it, with no pixels behind it.
                File.WriteAllBytes(Path.Combine(pack.Folder, "pictures", "huge.png"), PngHeader(20_000, 20_000));
                break;
            case "a picture that is no PNG":
                File.WriteAllText(Path.Combine(pack.Folder, "pictures", "fake.png"), "GIF89a");
                break;
            case "a 50 MB file":
                // The inner block closes the file before the check opens it. SetLength gives it
                // the size without 50 MB being written from here.
                using (var big = File.Create(Path.Combine(pack.Folder, "pictures", "big.png")))
                {
                    big.SetLength(50L * 1024 * 1024);
                }
                break;
            case "a letter of another alphabet":
                // U+0410 is the Cyrillic letter that looks like a Latin A; the escape keeps the
                // difference visible here.
                pack.Rows[0] = "C\u0410T\tleaf";
                pack.Write();
                break;
            case "a duplicate answer":
                pack.Rows[11] = "CAT\tleaf";
                pack.Write();
                break;
            case "a clue that gives the answer away":
                // The answer stands in the clue in small letters, so the comparison has to ignore
                // case. The clue starts at column 4 + 1 + 4 + 1 + 1 = 11.
                pack.Rows[3] = "TREE\tleaf\ta tree in the park";
                pack.Write();
                break;
            case "too few puzzles":
                pack.Rows.RemoveRange(9, 3);
                pack.Write();
                break;
            case "a picture name that climbs out":
                pack.Rows[0] = "CAT\t../../secret";
                pack.Write();
                break;
            case "no level":
                File.Delete(pack.LevelFile);
                break;
            case "a stray file":
                File.WriteAllText(Path.Combine(pack.Folder, "words.docx"), "PK");
                break;
            case "pack.json not JSON":
                pack.Manifest = "{\n  id: mine\n}";
                pack.Write();
                break;
            case "an unknown language":
                pack.Manifest = pack.Manifest.Replace("\"en\"", "\"de\"");
                pack.Write();
                break;
            case "an id that is a path":
                pack.Manifest = pack.Manifest.Replace("\"mine\"", "\"../mine\"");
                pack.Write();
                break;
            case "no version":
                // Takes the comma before the entry away too, so the manifest stays valid JSON and
                // lacks just the version.
                pack.Manifest = pack.Manifest.Replace(",\n  \"version\": 1", "");
                pack.Write();
                break;
            case "a link out of the pack":
                var outside = Path.Combine(pack.Root, "secret.png");
                // The target is a copy of the good picture, so the link is the one thing left to
                // refuse.
                File.Copy(Path.Combine(pack.Folder, "pictures", "leaf.png"), outside);
                File.Delete(Path.Combine(pack.Folder, "pictures", "leaf.png"));
                File.CreateSymbolicLink(Path.Combine(pack.Folder, "pictures", "leaf.png"), outside);
                break;
            default:
                // A key in the table without a case here fails loudly instead of checking an
                // unbroken pack.
                throw new ArgumentOutOfRangeException(nameof(broken), broken, null);
        }
    }

    /// <summary>The first 24 bytes of a PNG of the given size: the checker reads no further.</summary>
    internal static byte[] PngHeader(int width, int height)
    {
        // Room for the 8-byte signature and the whole IHDR chunk: 4 bytes of length, 4 of type, 13
        // of data and 4 of checksum. The checksum stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG stores its numbers with the high byte first: 20,000 becomes 00 00 4E 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        // Bit depth 8, followed by colour type 6, which is RGB with alpha.
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>Every file under a folder with its length and last write, links as their targets.</summary>
    private static string Snapshot(string root) => string.Join('\n', new DirectoryInfo(root)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .OrderBy(f => f.FullName, StringComparer.Ordinal)
        .Select(f => $"{f.FullName} {f.LinkTarget ?? (f is FileInfo file ? file.Length + " " + file.LastWriteTimeUtc.Ticks : "dir")}"));
}
