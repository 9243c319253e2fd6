namespace Lexitap.Game.Content;

/// <summary>A checked level of one language: its puzzles in play order (exactly <see cref="GameSize.WordsPerLevel"/> in a shipped level, 10 or more in a player's pack).</summary>
public sealed record PackLevel(Alphabet Language, int Number, IReadOnlyList<PackPuzzle> Puzzles);
