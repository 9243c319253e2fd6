using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Hints;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Scenes.Level;

/// <summary>The parts of one word puzzle, as its builder hands them back.</summary>
/// <param name="Root">The puzzle's object, shown while it is the word in play.</param>
/// <param name="Check">The answer check on it.</param>
/// <param name="Hints">The letter reveal on it.</param>
/// <param name="Board">What shakes after a wrong word: the slots and the tiles.</param>
/// <param name="Tiles">The holder of the letter tiles: the answer's in answer order, then the decoys.</param>
/// <param name="Slots">The holder of the letter slots.</param>
/// <param name="Input">The hidden line of the letters typed so far.</param>
/// <param name="Reset">The button that clears the word.</param>
/// <param name="Letter">The hint button that buys one letter.</param>
/// <param name="Word">The hint button that buys the rest of the word.</param>
public sealed record PuzzleParts(
    SceneObject Root,
    PravilnyiOtvet Check,
    OtkrytBukvu Hints,
    SceneObject Board,
    SceneObject Tiles,
    SceneObject Slots,
    TextLabel Input,
    Button Reset,
    Button Letter,
    Button Word)
{
    /// <summary>The slots' take-back buttons and the overlay of bought-letter marks and the refusal flash.</summary>
    public required SlotOverlayParts SlotLooks { get; init; }

    /// <summary>The clue text under the picture; none for a puzzle without one.</summary>
    public TextLabel? Clue { get; init; }

    /// <summary>The card the picture lies on.</summary>
    public required Image Card { get; init; }

    /// <summary>The decoy letters dealt beside the answer's, in the order of their tiles after the answer's.</summary>
    public string Decoys { get; init; } = "";
}
