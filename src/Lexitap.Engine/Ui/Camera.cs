
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>The view of the scene: its object carries the tag "MainCamera"; nothing is drawn without one.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The colour the screen is cleared to before the scene is drawn.</summary>
    public Color32 Background = new(30, 30, 46, 255);
}
