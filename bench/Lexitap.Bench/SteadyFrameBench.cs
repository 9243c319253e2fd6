using BenchmarkDotNet.Attributes;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Bench;

/// <summary>
/// One frame without input of the real English menu and of its first level, adverts included: what every idle
/// frame of the game costs, and what it leaves for the garbage collector; and the same with the keyboard's focus
/// ring up, which looks for the reachable buttons every frame while it shows.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBench
{
    private World menu = null!;
    private World level = null!;
    private World ringedMenu = null!;
    private World ringedLevel = null!;

    [GlobalSetup]
    public void Setup()
    {
        menu = RealGame.Start();
        RealGame.Open(menu, SceneNumbers.EnglishMenu);
        level = RealGame.Start();
        RealGame.Open(level, SceneNumbers.Level(Language.English, 1));
        ringedMenu = Ringed(SceneNumbers.EnglishMenu);
        ringedLevel = Ringed(SceneNumbers.Level(Language.English, 1));
    }

    private static World Ringed(int scene)
    {
        var world = RealGame.Start();
        RealGame.Open(world, scene);
        world.Step(new FrameInput().AddKeyDown(Key.Tab), RealGame.FrameTime);
        return world;
    }

    [Benchmark]
    public void MenuFrame() => menu.Step(FrameInput.None, RealGame.FrameTime);

    [Benchmark]
    public void LevelFrame() => level.Step(FrameInput.None, RealGame.FrameTime);

    [Benchmark]
    public void MenuFrameWithFocusRing() => ringedMenu.Step(FrameInput.None, RealGame.FrameTime);

    [Benchmark]
    public void LevelFrameWithFocusRing() => ringedLevel.Step(FrameInput.None, RealGame.FrameTime);
}
