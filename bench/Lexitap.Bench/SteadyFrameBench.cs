using BenchmarkDotNet.Attributes;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Bench;

/// <summary>
/// One frame without input of the real English menu and of its first level, adverts included: what every idle
/// frame of the game costs, and what it leaves for the garbage collector.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBench
{
    private World menu = null!;
    private World level = null!;

    [GlobalSetup]
    public void Setup()
    {
        menu = RealGame.Start();
        RealGame.Open(menu, SceneNumbers.EnglishMenu);
        level = RealGame.Start();
        RealGame.Open(level, SceneNumbers.Level(Language.English, 1));
    }

    [Benchmark]
    public void MenuFrame() => menu.Step(FrameInput.None, RealGame.FrameTime);

    [Benchmark]
    public void LevelFrame() => level.Step(FrameInput.None, RealGame.FrameTime);
}
