using Lexitap.Engine.Input;

namespace Lexitap.Engine.Scene;

/// <summary>
/// What sends a frame's touches to the scene's buttons (the UI's tap dispatcher): the world hands it the input at
/// its place in the frame, and lets go of every press when input stops or a scene loads.
/// </summary>
public interface ITapRouter
{
    void Dispatch(FrameInput input);

    /// <summary>Forgets every press: a finger lifted later clicks nothing.</summary>
    void Release();

    /// <summary>Whether a finger is holding down a button on the object, for the host's pressed look.</summary>
    bool IsHeld(SceneObject o);

    /// <summary>The object whose button lies under the mouse pointer and would take a click now, for the host's hover look and hand pointer; null without one.</summary>
    SceneObject? Hovered { get; }
}
