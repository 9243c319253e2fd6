using Lexitap.Engine.Scene;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Platform;

/// <summary>--exit-after: the game's own countdown, on an object that outlives every scene load, ends the run.</summary>
internal static class QuitTimer
{
    public static void Start(World world, float seconds)
    {
        var timer = world.CreateObject("Exit Timer");
        timer.AddComponent<Hack>().x = seconds;
        timer.SurviveSceneLoads();
    }
}
