/*
 * Solves the first of two words and checks that the second puzzle is already active beneath the
 * success card with its picture and clue hidden, until Continue brings them back.
 */
using Lexitap.Game.Content;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class PictureUnderCardTests
{
    [Fact]
    public void The_next_words_picture_and_clue_stay_hidden_under_the_success_card_and_come_back_with_the_puzzle()
    {
        var puzzles = new[] { new PackPuzzle("CAT", "1f431", "it says meow"), new PackPuzzle("DOG", "1f436", "it barks") };
        using var host = new Engine.Hosting.HeadlessHost();
        LevelScreen screen = null!;
        host.Load(world => screen = LevelScene.Build(world, new PackLevel(Alphabet.English, 1, puzzles), endOfGame: false), 10);
        host.Step(2);
        var next = screen.Puzzle(2).Root;
        string[] parts = ["Picture Shadow", "Picture Card", "PrO", "Clue"];

        LevelFixture.TapLetters(host, screen.Puzzle(1), "CAT");
        host.Step(2);
        Assert.True(screen.Parts.SuccessPanel.ActiveInHierarchy);
        // The puzzle itself and its tiles are active at this point, so the four parts must be
        // hidden one by one and not through their root.
        Assert.True(next.ActiveSelf);
        Assert.All(parts, name => Assert.False(next.Child(name)!.ActiveInHierarchy, $"{name} shows under the card"));
        Assert.True(screen.Puzzle(2).Tiles.ActiveInHierarchy);

        // A tap on Continue before this time would not close the card.
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(screen.Parts.Continue.Owner);
        host.Step();
        Assert.All(parts, name => Assert.True(next.Child(name)!.ActiveInHierarchy, $"{name} is gone from the puzzle"));
    }
}
