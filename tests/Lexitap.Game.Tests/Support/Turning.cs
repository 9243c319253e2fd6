using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Tests.Support;

/// <summary>A window turned between portrait and landscape as the desktop turns it, and what to compare across the turn.</summary>
public static class Turning
{
    /// <summary>The window resized as the desktop does, a frame after it.</summary>
    public static void Turn(HeadlessHost host, int width, int height)
    {
        host.World.Canvas.FollowsWindow = true;
        host.World.Canvas.Resize(width, height);
        host.Step();
    }

    public static List<string> Rects(World world) =>
        ObjectsOf(world).Where(o => o.ActiveInHierarchy).Select(o => o.Path + " " + ScreenRects.Of(o)).ToList();

    public static List<SceneObject> ObjectsOf(World world)
    {
        var all = new List<SceneObject>();
        void Visit(SceneObject o)
        {
            all.Add(o);
            foreach (var child in o.Children)
            {
                Visit(child);
            }
        }
        foreach (var root in world.Roots)
        {
            Visit(root);
        }
        return all;
    }
}
