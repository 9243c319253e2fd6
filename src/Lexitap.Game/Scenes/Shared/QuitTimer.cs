using Lexitap.Engine.Scene;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>A timed quit (<c>--exit-after</c>): the game's own countdown, on an object that outlives every scene load, ends the run.</summary>
public static class QuitTimer
{
    public static void Start(World world, float seconds)
    {
        var timer = world.CreateObject("Exit Timer");
        timer.AddComponent<Hack>().x = seconds;
        timer.SurviveSceneLoads();
    }
}
