using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// The camera of every scene, made once and kept: each scene holds a template and a <see cref="StartMenuCamera"/>,
/// and the first scene to load copies the template; the copy survives every later load, so later scenes find it
/// by its tag and copy nothing.
/// </summary>
public static class CameraTemplate
{
    public const string HolderName = "Templates";

    public const string CameraName = "Main Camera";

    /// <summary>
    /// Places the template and its check in the scene being built. The template itself stays active, so that its
    /// copy comes out active, under a holder that is not: the tag search skips it, and nothing on it ever runs.
    /// </summary>
    public static StartMenuCamera Place(World world, Color32 background)
    {
        var holder = world.CreateObject(HolderName);
        holder.Hide();
        var template = world.CreateObject(CameraName, holder);
        template.Tag = Camera.MainCameraTag;
        template.AddComponent<Camera>().Background = background;
        template.AddComponent<DontDestory>();

        var check = world.CreateObject("Camera Check").AddComponent<StartMenuCamera>();
        check.Camera = template;
        return check;
    }
}
