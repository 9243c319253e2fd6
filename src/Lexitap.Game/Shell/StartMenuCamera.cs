
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>StartMenuCamera</c>: start-menu camera — in fact every scene's camera check.
/// Makes sure the scene is seen through a camera: when it is created and no active object tagged "MainCamera"
/// exists, it copies the camera template to the origin. The copy is left exactly as the template made it.
/// </summary>
public sealed class StartMenuCamera : Component
{
    /// <summary>The camera template; it must not itself be found by the tag (see the scenes' <c>CameraTemplate</c>).</summary>
    public SceneObject? Camera;

    protected override void Awake()
    {
        if (Camera == null || World.FindWithTag(Engine.Ui.Camera.MainCameraTag) != null)
        {
            return;
        }
        World.Instantiate(Camera);
    }
}
