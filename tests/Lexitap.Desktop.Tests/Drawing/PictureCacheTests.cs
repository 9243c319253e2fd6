/*
 * Drives a PictureCache over fake textures and checks what it keeps, decodes and releases. Cache
 * sets it up so that work started ahead is finished when the call returns. The tests then read two
 * records of the fake: Live, the textures not yet released, and Decoded, the names decoded so far.
 * Play stands for a stretch of a player's session and closes each frame with EndFrame. Tests that
 * ask what is decoded anew clear Decoded first, so that earlier requests do not count.
 */
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Drawing;

public class PictureCacheTests
{
    private static PictureCache Cache(FakeTextures textures, List<string>? missing = null) =>
        // decodes ahead of need run at once, so that the test sees them finished
        new(textures, name => missing?.Add(name), work => Task.FromResult(work()));

    /// <summary>A player going through puzzles: each shows for a while with the icons, the next one asked for ahead.</summary>
    private static void Play(PictureCache cache, int puzzle, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            Assert.NotNull(cache.Get("clue/" + puzzle));
            cache.Get("ui/coin");
            // The remainder is taken before the text is joined, so puzzle 30 draws letter/en/4.
            // Letters come round again every 26 puzzles while each puzzle brings a new clue, so it
            // is the clues that would pile up.
            cache.Get("letter/en/" + puzzle % 26);
            cache.Prefetch("clue/" + (puzzle + 1));
            cache.EndFrame();
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(200)]
    public void A_long_session_keeps_a_bounded_number_of_textures_with_the_current_and_next_puzzle_among_them(int framesPerPuzzle)
    {
        var textures = new FakeTextures();
        using var cache = Cache(textures);
        // 384 × 384 with no mipmaps: the spare budget holds this many unused pictures
        int spare = (int)(PictureCache.SpareBytes / (384 * 384 * 4));

        // One count for each puzzle, taken after its last frame. The limit checked below allows
        // three more pictures for each puzzle that fits into GraceFrames, so the run with short
        // puzzles may hold more.
        var counts = new List<int>();
        for (int puzzle = 1; puzzle <= 300; puzzle++)
        {
            Play(cache, puzzle, framesPerPuzzle);
            counts.Add(textures.Live.Count);
            Assert.True(cache.Holds("clue/" + puzzle));
            Assert.True(cache.Holds("clue/" + (puzzle + 1)), $"the picture after puzzle {puzzle} is not ready");
        }

        Assert.Equal(textures.Live.Count, cache.LiveTextures);
        // the current clue, the next one, the coin and a letter in use, the rest spare
        Assert.All(counts, live => Assert.InRange(live, 1, spare + 4 + PictureCache.GraceFrames / framesPerPuzzle * 3));
        // The limit alone would let a slow leak through. Equal counts after puzzle 51 and puzzle
        // 300 show that the number has levelled off.
        Assert.Equal(counts[50], counts[^1]);
    }

    [Fact]
    public void A_picture_asked_for_ahead_is_not_decoded_again_when_it_shows()
    {
        var textures = new FakeTextures();
        using var cache = Cache(textures);

        cache.Prefetch("clue/2");
        cache.EndFrame();
        // Drops the decode made by the request ahead, so that the check sees what Get alone
        // causes.
        textures.Decoded.Clear();
        cache.Get("clue/2");

        Assert.Empty(textures.Decoded);
    }

    [Fact]
    public void A_picture_that_cannot_be_made_is_reported_once_and_drawn_without_a_texture()
    {
        var missing = new List<string>();
        var textures = new FakeTextures();
        using var cache = Cache(textures, missing);

        for (int f = 0; f < 5; f++)
        {
            Assert.Null(cache.Get("nowhere/x"));
            cache.Prefetch("nowhere/y");
            cache.EndFrame();
        }

        // Five frames ask for both names, yet each may be reported once. Sorting makes the check
        // independent of which was reported first.
        Assert.Equal(["nowhere/y", "nowhere/x"], missing.OrderByDescending(n => n));
        Assert.Empty(textures.Live);
    }

    [Fact]
    public void A_pack_replaced_while_the_game_runs_lets_its_pictures_go_found_or_missing_and_keeps_the_others()
    {
        var textures = new FakeTextures();
        using var cache = Cache(textures);
        cache.Get("pack/farm/cat");
        cache.Get("pack/farm/nowhere");
        cache.Prefetch("pack/farm/dog");
        cache.Get("pack/farm2/cat");
        cache.Get("clue/1f34e");

        // The slash at the end matters: without it the prefix would match pack/farm2/cat too.
        cache.Forget("pack/farm/");

        Assert.False(cache.Holds("pack/farm/cat"));
        Assert.True(cache.Holds("pack/farm2/cat"));
        Assert.True(cache.Holds("clue/1f34e"));
        // The two left are pack/farm2/cat and clue/1f34e, so the dog that was asked for ahead is
        // gone as well.
        Assert.Equal(2, textures.Live.Count);
        textures.Decoded.Clear();
        cache.Get("pack/farm/cat");
        cache.Get("pack/farm/nowhere");
        // The missing name is tried again, which shows that a remembered failure is forgotten
        // along with the pictures.
        Assert.Equal(["pack/farm/cat", "pack/farm/nowhere"], textures.Decoded);
    }

    [Fact]
    public void Forgotten_letter_faces_are_released_and_made_anew_when_next_drawn_and_other_pictures_stay()
    {
        var textures = new FakeTextures();
        using var cache = Cache(textures);
        Play(cache, 1, 3);
        // Adds a letter that was asked for ahead and not drawn, so that Forget meets both kinds.
        cache.Prefetch("letter/en/5");
        textures.Decoded.Clear();

        cache.Forget("letter/");

        Assert.False(cache.Holds("letter/en/1"));
        Assert.True(cache.Holds("clue/1"));
        Assert.True(cache.Holds("ui/coin"));
        Assert.Equal(textures.Live.Count, cache.LiveTextures);
        Assert.NotNull(cache.Get("letter/en/1"));
        Assert.Equal(["letter/en/1"], textures.Decoded);
    }

    [Fact]
    public void Every_texture_is_released_on_dispose()
    {
        var textures = new FakeTextures();
        var cache = Cache(textures);
        // Leaves clue/2 asked for ahead but never drawn, so the release of such a picture is
        // covered too.
        Play(cache, 1, 3);

        cache.Dispose();

        Assert.Empty(textures.Live);
    }
}
