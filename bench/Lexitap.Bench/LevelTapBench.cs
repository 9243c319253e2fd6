using BenchmarkDotNet.Attributes;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Content;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Bench;

/// <summary>
/// A tile tapped and taken back in a level of 100 and of 1,000 puzzles: the press, the release (the tile's copy
/// is made and put in its slot) and a Backspace frame (the copy is destroyed), three frames that leave the
/// puzzle as it was. The cost should not grow with the puzzles that wait hidden.
/// </summary>
[MemoryDiagnoser]
public class LevelTapBench
{
    private HeadlessHost host = null!;
    private SceneObject tile = null!;
    private TypedLetters typed = null!;

    [Params(100, 1000)]
    public int Puzzles;

    [GlobalSetup]
    public void Setup()
    {
        var words = new[] { "CAT", "APPLE", "TIGER", "BANANA", "ELEPHANT", "PINEAPPLE", "DOG", "HOUSE", "CROCODILE", "BUTTERFLY" };
        var level = new PackLevel(Alphabet.English, 1, Enumerable.Range(0, Puzzles)
            .Select(i => new PackPuzzle(words[i % words.Length], "1f34e", i % 3 == 0 ? "a clue" : null)).ToList());
        host = new HeadlessHost();
        host.Load(w => LevelScene.Build(w, level, endOfGame: false), 10);
        host.RunFor(2f);
        var first = host.World.Find("Canvas/Puzzles/1") ?? throw new InvalidOperationException("The level has no first puzzle.");
        tile = first.GetComponent<RazmeschenieKnopokNaEkrane>()!.Buttons[0];
        typed = first.GetComponent<TypedLetters>()!;
        host.Tap(tile);
        if (typed.Count != 1)
        {
            throw new InvalidOperationException("The tap did not reach the tile.");
        }
        host.PressKey(Key.Backspace);
        if (typed.Count != 0)
        {
            throw new InvalidOperationException("Backspace did not take the letter back.");
        }
    }

    [Benchmark]
    public void TapAndTakeBack()
    {
        host.Tap(tile);
        host.PressKey(Key.Backspace);
    }
}
