using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Core;

/// <summary>The few ways the game's components reach shared parts of a scene.</summary>
public static class SceneLinks
{
    /// <summary>The UI root, found by its tag.</summary>
    public static SceneObject? FindUiRoot(World world) => world.FindWithTag(UiRootTag);

    public const string UiRootTag = "Canvas";

    /// <summary>Switches the UI root's tap receiver: off stops every tap on the screen, on allows them again.</summary>
    public static void SetTaps(SceneObject? uiRoot, bool on)
    {
        var receiver = uiRoot?.GetComponent<TapReceiver>();
        if (receiver != null)
        {
            receiver.Enabled = on;
        }
    }

    /// <summary>Whether taps reach the screen now (used by the keyboard, which follows the same rule).</summary>
    public static bool TapsAllowed(SceneObject? uiRoot) => uiRoot?.GetComponent<TapReceiver>()?.Enabled ?? true;

    /// <summary>The first text label on the object or below it; a label switched off still counts.</summary>
    public static TextLabel? FirstLabel(SceneObject? o) => o?.GetComponentInChildren<TextLabel>(includeInactive: true);
}
