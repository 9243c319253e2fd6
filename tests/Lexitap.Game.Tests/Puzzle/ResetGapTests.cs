using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

/// <summary>
/// A reset empties the puzzle and the revealed letters come back a moment later (0.1 s after a hint, 0.3 s after
/// the reset). A tile tapped in that moment must leave the line, the slots and the used tiles agreeing: the
/// revealed letters first, then the player's in the order tapped, and the word still to be finished by tapping.
/// </summary>
public sealed class ResetGapTests
{
    private const string Answer = "TIGER";

    // the gap lasts 0.3 s at most; a few frames more show the state settled after it
    private const int GapFrames = 24;

    public static TheoryData<string, char> Cases => new()
    {
        { "hint", 'I' },
        { "hint", 'T' },
        { "hint", 'G' },
        { "wrong word", 'I' },
        { "wrong word", 'T' },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tile_tapped_in_any_frame_of_the_gap_after_a_reset_keeps_the_puzzle_consistent_and_solvable(string path, char letter)
    {
        for (int frame = 0; frame <= GapFrames; frame++)
        {
            using var level = AtReset(path);
            level.Host.Step(frame);
            var tile = level.Tiles(1).FirstOrDefault(t => LevelFixture.Usable(t) && LetterOf(t) == letter.ToString());
            if (tile == null)
            {
                // the letter is already revealed by now: nothing of it left to tap
                continue;
            }
            level.Host.Tap(tile);
            string when = $"{path}, '{letter}' tapped {frame} frames after the reset";
            AssertConsistent(level, when, settled: false);

            level.Host.RunFor(0.5f);
            AssertConsistent(level, when, settled: true);
            // one letter is revealed on both paths; a tap on the revealed tile itself is taken up by the reveal
            string line = level.Input(1);
            Assert.Equal(letter == Answer[0] ? "T" : "T" + letter, line);
            if (!Answer.StartsWith(line, StringComparison.Ordinal))
            {
                // a letter out of its place (G before I) is the player's own mistake: taken back, the word goes on
                level.Host.PressKey(Lexitap.Engine.Input.Key.Backspace);
                level.Host.Step();
                AssertConsistent(level, when + ", then taken back", settled: true);
                line = level.Input(1);
            }
            Assert.True(Answer.StartsWith(line, StringComparison.Ordinal), $"{when}: the line reads {line}");
            level.TapLetters(1, Answer[line.Length..]);
            level.Host.Step();
            Assert.True(level.Check(1).Solved, $"{when}: the word could not be finished");
        }
    }

    /// <summary>A fixture at the frame in which the reset has just emptied the puzzle.</summary>
    private static LevelFixture AtReset(string path)
    {
        if (path == "hint")
        {
            var level = new LevelFixture([Answer, "LION"], before: s => s.Write(SaveKeys.Golda, 3));
            level.Hints(1).Sta();
            Assert.Equal("", level.Input(1));
            return level;
        }
        var wrong = new LevelFixture([Answer, "LION"], before: s => s.Write(Answer, 1));
        Assert.Equal("T", wrong.Input(1));
        wrong.TapLetters(1, "IGRE");
        for (int i = 0; i < 120 && wrong.Input(1) != ""; i++)
        {
            wrong.Host.Step();
        }
        Assert.Equal("", wrong.Input(1));
        return wrong;
    }

    private static string LetterOf(SceneObject tileOrCopy) => LevelFixture.LetterOf(tileOrCopy).Text;

    /// <summary>
    /// The slots hold one copy each from the first on, spelling the line; the used tiles carry the line's letters;
    /// the revealed tiles are the first ones, their letters begin the line, and once settled all of them are back.
    /// </summary>
    private static void AssertConsistent(LevelFixture level, string when, bool settled)
    {
        string line = level.Input(1);
        var slots = level.Slots(1);
        var filled = slots.TakeWhile(s => s.Children.Count > 0).ToList();
        Assert.True(filled.All(s => s.Children.Count == 1), $"{when}: a slot holds two copies");
        Assert.True(slots.Skip(filled.Count).All(s => s.Children.Count == 0), $"{when}: a slot is empty before a full one");
        string spelled = string.Concat(filled.Select(s => LetterOf(s.FirstChild!)));
        Assert.True(spelled == line, $"{when}: the slots spell {spelled}, the line reads {line}");

        var tiles = level.Tiles(1);
        var used = tiles.Where(t => !LevelFixture.Usable(t)).Select(LetterOf).Order();
        Assert.True(used.SequenceEqual(line.Select(c => c.ToString()).Order()), $"{when}: the used tiles are not the line's letters {line}");

        // a used tile fades to the revealed tile's image colour; the grey letter tells a revealed one
        bool Revealed(SceneObject t) => LevelFixture.LetterOf(t).Color == Theme.Standard.TileRevealedLabel;
        int revealed = tiles.TakeWhile(Revealed).Count();
        Assert.True(!tiles.Skip(revealed).Any(Revealed), $"{when}: a revealed tile out of order");
        Assert.All(tiles.Take(revealed), t => Assert.Equal(Theme.Standard.TileRevealedImage, LevelFixture.ColourOf(t)));
        Assert.True(line.StartsWith(Answer[..revealed], StringComparison.Ordinal), $"{when}: the line {line} does not begin with the revealed letters");
        if (settled)
        {
            Assert.True(level.Store.Read(Answer) == revealed, $"{when}: {revealed} tiles look revealed");
        }
    }
}
