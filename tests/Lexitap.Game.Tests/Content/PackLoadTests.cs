/*
 * Checks how a pack file turns into a level and how a bad one is refused. The tests write packs
 * made by PackText into a ContentFolder and read them back through PackFolder, or through
 * LevelCatalog and GameScenes where the player-facing report matters. A refusal comes back as a
 * result with a reason and located problems, not as an exception. Missing pictures are listed
 * apart, because they do not stop a level from being played.
 */
using Lexitap.Game.Content;
using Lexitap.Game.Scenes;

namespace Lexitap.Game.Tests.Content;

public sealed class PackLoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees packs written by
    /// another.
    /// </summary>
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_good_pack_loads_its_puzzles_in_play_order()
    {
        var pack = PackText.Good(Alphabet.Turkish);
        // Both answers are taken before lines are inserted at puzzles 50 and 60, which push the
        // later puzzles down. The SetPuzzle calls touch only puzzles 1 to 3, ahead of both
        // insertions.
        var tenth = pack.Answer(10);
        var last = pack.Answer(100);
        // A byte order mark, Windows line ends, a comment and a blank line must all leave the
        // count at exactly 100 puzzles.
        pack.Bom = true;
        pack.NewLine = "\r\n";
        pack.Lines.Insert(PackText.LineOf(50), "# a comment between puzzles");
        pack.Lines.Insert(PackText.LineOf(60), "");
        pack.SetPuzzle(1, "İNEK\tpic1\t")
            .SetPuzzle(2, "KIZ\t\tgenç kadın")
            .SetPuzzle(3, "ŞİŞE\tpic2\t  suyu taşır  ");
        content.Write(Alphabet.Turkish, 1, pack);

        var result = PackFolder.Load(content.Dir, Alphabet.Turkish, 1);

        Assert.True(result.Loaded, result.Reason);
        Assert.Empty(result.Problems);
        var level = result.Level!;
        Assert.Same(Alphabet.Turkish, level.Language);
        Assert.Equal(1, level.Number);
        Assert.Equal(100, level.Puzzles.Count);
        // An empty picture or clue field becomes null, and spaces around a clue are trimmed, as
        // puzzle 3 shows.
        Assert.Equal(new PackPuzzle("İNEK", "pic1", null), level.Puzzles[0]);
        Assert.Equal(new PackPuzzle("KIZ", null, "genç kadın"), level.Puzzles[1]);
        Assert.Equal(new PackPuzzle("ŞİŞE", "pic2", "suyu taşır"), level.Puzzles[2]);
        Assert.Equal(new PackPuzzle(tenth, "pic4", "clue 9"), level.Puzzles[9]);
        Assert.Equal(last, level.Puzzles[99].Answer);
        Assert.Equal("clue/pic1", level.Puzzles[0].CluePicture);
        Assert.Null(level.Puzzles[1].CluePicture);
    }

    [Fact]
    public void Levels_run_from_one_up_to_the_first_missing_pack()
    {
        foreach (var level in (int[])[1, 2, 4])
        {
            content.Write(Alphabet.English, level, PackText.Good(Alphabet.English, last: level));
        }

        // Level 4 has a pack, but the count stops at the gap where 3 should be.
        Assert.Equal([1, 2], PackFolder.Levels(content.Dir, Alphabet.English));
        Assert.Empty(PackFolder.Levels(content.Dir, Alphabet.Russian));
    }

    [Fact]
    public void A_missing_pack_is_refused_not_thrown()
    {
        var result = PackFolder.Load(content.Dir, Alphabet.Russian, 3);

        Assert.False(result.Loaded);
        Assert.Null(result.Level);
        Assert.Equal("no such pack", result.Reason);
        // Even with nothing to read, the problem names the path that was tried, with the level
        // number padded to two digits.
        Assert.EndsWith(Path.Combine("packs", "ru", "level-03.tsv"), result.Problems.Single().File);
    }

    [Fact]
    public void A_refused_pack_names_its_first_problem_and_how_many_more()
    {
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English).SetPuzzle(4, "x\tpic0").SetPuzzle(9, "ENG\tpic0"));

        var result = PackFolder.Load(content.Dir, Alphabet.English, 1);

        Assert.False(result.Loaded);
        Assert.StartsWith("line 6: 'x' is not in capitals", result.Reason);
        Assert.EndsWith("(and 2 more)", result.Reason);
        Assert.Equal([6, 6, 11], result.Problems.Select(p => p.Line));
    }

    [Fact]
    public void A_refused_pack_is_reported_in_one_sentence_naming_its_file_line_and_column()
    {
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English));
        content.Write(Alphabet.English, 2, PackText.Good(Alphabet.English).SetPuzzle(9, "ENG\tpic0"));
        content.Write(Alphabet.English, 3, PackText.Good(Alphabet.English).SetPuzzle(4, "CAT\tCat.png").SetPuzzle(7, "dog\tpic0"));
        var reports = new List<string>();

        // Level 1 is good and must stay out of the reports. In level 3 the picture starts at
        // column 5, after the three letters of CAT and a tab, and the lower-case dog is the one
        // further problem.
        GameScenes.Create(LevelCatalog.Load(content.Dir), report: reports.Add);

        Assert.Equal(
            ["English level 2 cannot be played: packs/en/level-02.tsv has a problem at line 11, column 1: 'ENG' is a saved-state key of the game; " +
             "an answer must not equal one, or its hint count would overwrite the key.",
             "English level 3 cannot be played: packs/en/level-03.tsv has a problem at line 6, column 5: picture 'Cat.png': write the name without '.png' " +
             "(and 1 more, which the pack checker lists)."],
            reports);
        Assert.All(reports, r => Assert.DoesNotContain('\n', r));
    }

    [Fact]
    public void The_picture_check_uses_the_folder_it_is_given()
    {
        // The folder exists but is empty, so the pictures of all 100 puzzles count as missing,
        // whatever the content folder holds.
        var pictures = Path.Combine(content.Dir, "other-pictures");
        Directory.CreateDirectory(pictures);
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English));

        var result = PackFolder.Load(content.Dir, Alphabet.English, 1, pictures);

        Assert.Equal(100, result.MissingPictures.Count);
        Assert.Contains("picture 'pic0' not found", result.MissingPictures[0].What);
    }

    [Fact]
    public void A_missing_picture_refuses_nothing_the_word_plays_and_the_checker_still_names_it_with_line_and_column()
    {
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English).SetPuzzle(5, "CAT\t1f408"));

        var result = PackFolder.Load(content.Dir, Alphabet.English, 1);

        Assert.True(result.Loaded, result.Reason);
        // The level keeps the name of the missing picture and does not clear it to null.
        Assert.Equal(("CAT", "1f408"), (result.Level!.Puzzles[4].Answer, result.Level.Puzzles[4].Picture));
        var missing = Assert.Single(result.MissingPictures);
        Assert.Equal((7, 5), (missing.Line, missing.Column));
        Assert.StartsWith("picture '1f408' not found (", missing.What);
        var checkedLanguage = LanguageCheck.Check(content.Dir, Alphabet.English);
        // The checker puts missing pictures among its problems, while PackFolder.Load keeps them
        // in a list of their own.
        Assert.Contains(checkedLanguage.Problems, p => p == missing);
    }

    [Fact]
    public void A_pack_with_a_clue_of_fifty_megabytes_is_refused_at_its_line_and_column_without_being_read_into_memory()
    {
        var file = content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English));
        using (var stream = new FileStream(file, FileMode.Append))
        {
            stream.Write("DOG\tpic0\t"u8);
            // One block of a mebibyte is written fifty times, so the test never holds the whole
            // clue in memory either.
            var block = new byte[1 << 20];
            Array.Fill(block, (byte)'z');
            for (int i = 0; i < 50; i++)
            {
                stream.Write(block);
            }
            stream.Write("\n"u8);
        }
        // The count starts after the file is written, which leaves out the block above, and covers
        // only this thread. The limit of 4 << 20 bytes is 4 MB, far below the 50 MB of the clue.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var result = PackFolder.Load(content.Dir, Alphabet.English, 1);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 4 << 20, $"reading the pack took {allocated / (1 << 20)} MB");
        var problem = result.Problems.Single(p => p.What.Contains("a clue has at most 80"));
        // DOG, a tab, pic0 and a tab take nine characters, so the clue starts at column 10.
        Assert.Equal((103, 10), (problem.Line, problem.Column));
        // Those nine characters count against a limit of 4096, so the message speaks of more than
        // 4087.
        Assert.Contains($"has more than {4096 - "DOG\tpic0\t".Length} characters", problem.What);
    }

    [Fact]
    public void Lower_casing_for_word_lists_keeps_Turkish_dots_apart()
    {
        Assert.Equal("ışık", Alphabet.Turkish.ToLower("IŞIK"));
        Assert.Equal("inek", Alphabet.Turkish.ToLower("İNEK"));
        Assert.Equal("light", Alphabet.English.ToLower("LIGHT"));
        Assert.Equal("ежик", Alphabet.Russian.ToLower("ЕЖИК"));
    }
}
