using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>What a solve tells those who follow it: the answer, the rating it paid, and the word's display now on the success panel.</summary>
/// <param name="Answer">The answer the input line matched.</param>
/// <param name="RatingGain">The rating added: the letters not bought as hints.</param>
/// <param name="Display">The puzzle's display, moved onto the success panel's holder; null when the puzzle has none.</param>
public readonly record struct SolvedWord(string Answer, int RatingGain, SceneObject? Display);
