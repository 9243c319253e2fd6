/*
 * Loads small scenes into a headless host and counts the active objects that carry the main camera
 * tag. There must be exactly one after each load, whether the scene brings its own camera, gets a
 * copy of the template or keeps the copy that came from an earlier scene. Most scenes are set up
 * by CameraTemplate.Place; the last test builds a template by hand to show the case in which the
 * copy does not survive.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The camera check of every scene, with the template the scenes carry.</summary>
public sealed class CameraTests
{
    /// <summary>
    /// A colour that differs from the white of the scene's own camera, so a test can tell which of
    /// the two is active.
    /// </summary>
    private static readonly Color32 Background = new(10, 20, 30, 255);

    /// <summary>
    /// Templates do not count, because they lie in a hidden holder and are therefore not active.
    /// </summary>
    private static List<SceneObject> ActiveCameras(World world) =>
        world.ActiveObjectsInOrder().Where(o => o.Tag == Camera.MainCameraTag).ToList();

    private static void SceneWithTemplate(World world) => CameraTemplate.Place(world, Background);

    [Fact]
    public void A_scene_without_a_camera_gets_one_active_copy_of_the_template_at_the_origin()
    {
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var canvas = UiKit.Canvas(world);
            canvas.LocalPosition = new System.Numerics.Vector3(5, 5, 0);
            // The check sits under a canvas moved to (5, 5). A copy made as its child would have a
            // parent and an offset, so the assertions on both show that the copy is made at the
            // root.
            CameraTemplate.Place(world, Background).Owner.SetParent(canvas);
        });

        var camera = Assert.Single(ActiveCameras(host.World));
        Assert.Null(camera.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, camera.LocalPosition);
        Assert.Equal(Background, camera.GetComponent<Camera>()!.Background);
        Assert.False(host.Find(CameraTemplate.HolderName).ActiveSelf);
    }

    [Fact]
    public void A_scene_that_has_a_camera_gets_none()
    {
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var own = world.CreateObject("Own Camera");
            own.Tag = Camera.MainCameraTag;
            own.AddComponent<Camera>().Background = Color32.White;
            SceneWithTemplate(world);
        });
        host.Step();

        var camera = Assert.Single(ActiveCameras(host.World));
        // White shows that the one camera left is the scene's own and not a copy of the template.
        Assert.Equal(Color32.White, camera.GetComponent<Camera>()!.Background);
    }

    [Fact]
    public void The_surviving_copy_stops_every_later_copy_across_scene_loads()
    {
        var map = new SceneMap().Add(0, SceneWithTemplate).Add(1, SceneWithTemplate).Add(2, SceneWithTemplate);
        using var host = new HeadlessHost(map);
        host.Load(0);
        host.Step();
        var first = Assert.Single(ActiveCameras(host.World));

        // The order goes on to new scenes and then back to ones already visited, and each of them
        // places its template and check again. Assert.Same demands the very first object every
        // time, not an equal one.
        foreach (int scene in new[] { 1, 2, 0, 1 })
        {
            host.World.LoadScene(scene);
            host.Step(2);
            Assert.Same(first, Assert.Single(ActiveCameras(host.World)));
        }
    }

    [Fact]
    public void A_template_that_does_not_survive_gives_each_scene_its_own_camera()
    {
        static void Plain(World world)
        {
            var holder = world.CreateObject("Templates");
            // The holder is hidden before the template is created in it, so the tagged template is
            // never active and cannot pass for a camera of the scene.
            holder.Hide();
            var template = world.CreateObject("Main Camera", holder);
            template.Tag = Camera.MainCameraTag;
            template.AddComponent<Camera>();
            world.CreateObject("Camera Check").AddComponent<StartMenuCamera>().Camera = template;
        }

        using var host = new HeadlessHost(new SceneMap().Add(0, Plain).Add(1, Plain));
        host.Load(0);
        host.Step();
        var first = Assert.Single(ActiveCameras(host.World));
        host.World.LoadScene(1);
        host.Step();

        Assert.NotSame(first, Assert.Single(ActiveCameras(host.World)));
        // The first copy went with its scene, which is why the second scene had to make its own.
        Assert.True(first.IsDestroyed);
    }
}
