namespace Lexitap.Game.Content;

/// <summary>A checked level of one language: exactly <see cref="PackRules.PuzzlesPerLevel"/> puzzles in play order.</summary>
public sealed record PackLevel(Alphabet Language, int Number, IReadOnlyList<PackPuzzle> Puzzles);
