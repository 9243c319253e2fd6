/*
 * Measures building a level scene of a hundred puzzles, reading the common words from disk, and
 * stepping a level that has settled. Setup prepares the two levels, the word list and one running
 * world before any measurement. The build benchmarks make a new world on each call, while Frame
 * keeps stepping the shared one, so its state carries over from call to call.
 */
using BenchmarkDotNet.Attributes;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Bench;

/// <summary>
/// A level scene of 100 puzzles: building it (as level 1, and as level 10, whose puzzles choose five decoys each
/// against the shipped common words), and one frame of it with its one active puzzle.
/// </summary>
[MemoryDiagnoser]
public class LevelSceneBench
{
    private PackLevel level = null!;
    private PackLevel tenth = null!;
    private CommonWords common = null!;
    private World playing = null!;

    [GlobalSetup]
    public void Setup()
    {
        var words = new[] { "CAT", "APPLE", "TIGER", "BANANA", "ELEPHANT", "PINEAPPLE", "DOG", "HOUSE", "CROCODILE", "BUTTERFLY" };
        // Ten words repeat over the hundred puzzles and every third index has a clue: puzzles 0
        // and 10 are both CAT, but only puzzle 0 has one (10 % 3 is 1).
        level = new PackLevel(Alphabet.English, 1, Enumerable.Range(0, 100)
            .Select(i => new PackPuzzle(words[i % words.Length], "1f34e", i % 3 == 0 ? "a clue" : null)).ToList());
        // The copy differs only in its number, so both build benchmarks work on the same puzzles.
        tenth = level with { Number = 10 };
        common = CommonWords.Read(ContentDir(), Alphabet.English);
        playing = NewWorld();
        playing.LoadSceneNow(w => LevelScene.Build(w, level, endOfGame: false), 10);
        // 120 steps of 1/60 s pass two seconds of game time, which keeps the scene's opening
        // moments out of Frame.
        for (int i = 0; i < 120; i++)
        {
            playing.Step(FrameInput.None, 1f / 60f);
        }
    }

    /// <summary>
    /// A fixed seed and an empty in-memory store give each world the same starting point, so runs
    /// stay comparable.
    /// </summary>
    private static World NewWorld() =>
        new(new PlatformServices { Store = new MemorySavedState(), Random = new SeededRandom(1) });

    [Benchmark]
    public World Build()
    {
        var world = NewWorld();
        world.LoadSceneNow(w => LevelScene.Build(w, level, endOfGame: false), 10);
        // Returning the world lets BenchmarkDotNet consume it, so the work can't be dropped as
        // unused.
        return world;
    }

    [Benchmark]
    public World BuildWithDecoys()
    {
        var world = NewWorld();
        world.LoadSceneNow(w => LevelScene.Build(w, tenth, endOfGame: false, words: common), 10);
        return world;
    }

    [Benchmark]
    public CommonWords ReadCommonWords() => CommonWords.Read(ContentDir(), Alphabet.English);

    [Benchmark]
    public void Frame() => playing.Step(FrameInput.None, 1f / 60f);

    private static string ContentDir()
    {
        // Climbs from the folder of the binaries until one holds the solution file; above the root
        // Parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new InvalidOperationException("The benchmark runs outside the Lexitap repository.");
    }
}
