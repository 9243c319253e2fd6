namespace Lexitap.Game.Content;

/// <summary>A checked level of one language: exactly <see cref="GameSize.WordsPerLevel"/> puzzles in play order.</summary>
public sealed record PackLevel(Alphabet Language, int Number, IReadOnlyList<PackPuzzle> Puzzles);
