using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// Sends taps to buttons. A finger reaches the topmost image under it (the last drawn) among the images that
/// catch taps below an enabled <see cref="TapReceiver"/> and inside every clipping parent; the nearest button
/// on that image's object or above it is the one pressed, unless it takes no presses yet
/// (<see cref="Button.ClickableFrom"/>). Lifting the finger over the same button while it is enabled clicks it.
/// </summary>
public sealed class TapDispatcher : ITapRouter
{
    private readonly World world;
    private readonly Dictionary<int, Button> pressed = new();

    // the clipping rectangles above the object being tested, kept between tests so a tap allocates nothing
    private readonly List<ScreenRect> clips = new();

    public TapDispatcher(World world) => this.world = world;

    /// <summary>The dispatcher of a world's taps, as a world is given it: <c>new World(services, scenes, TapDispatcher.For)</c>.</summary>
    public static ITapRouter For(World world) => new TapDispatcher(world);

    /// <summary>The buttons held down by each finger.</summary>
    public IReadOnlyDictionary<int, Button> Pressed => pressed;

    /// <summary>The button under the pointer at this frame's input that would take a click: enabled, interactable and taking presses.</summary>
    public Button? HoveredButton { get; private set; }

    public SceneObject? Hovered => HoveredButton?.Owner;

    public bool IsHeld(SceneObject o)
    {
        foreach (var button in pressed.Values)
        {
            if (button.Owner == o)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispatch(FrameInput input)
    {
        HoveredButton = input.Pointer is { } pointer && ButtonAt(pointer) is { Interactable: true, IsActiveAndEnabled: true } under
            && under.ClickableAt(world.Time.Elapsed) ? under : null;
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var button = ButtonAt(touch.Position);
                    if (button != null && button.ClickableAt(world.Time.Elapsed))
                    {
                        pressed[touch.FingerId] = button;
                    }
                    else
                    {
                        pressed.Remove(touch.FingerId);
                    }
                    break;
                case TouchPhase.Ended:
                    if (pressed.Remove(touch.FingerId, out var down) && ButtonAt(touch.Position) == down && down.IsActiveAndEnabled)
                    {
                        if (down.Interactable)
                        {
                            down.Click();
                        }
                        else
                        {
                            down.Refuse();
                        }
                    }
                    break;
                case TouchPhase.Canceled:
                    pressed.Remove(touch.FingerId);
                    break;
            }
        }
    }

    public void Release()
    {
        pressed.Clear();
        HoveredButton = null;
    }

    public Button? ButtonAt(Vector2 screenPoint)
    {
        for (var o = HitTest(screenPoint); o != null; o = o.Parent)
        {
            var button = o.GetComponent<Button>();
            if (button != null && button.Enabled)
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>The object of the topmost image under the point that would catch a tap, or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        SceneObject? hit = null;
        clips.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], screenPoint, receiving: false, ref hit);
        }
        return hit;
    }

    private void Visit(SceneObject o, Vector2 point, bool receiving, ref SceneObject? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        var receiver = o.GetComponent<TapReceiver>();
        if (receiver != null)
        {
            receiving = receiver.Enabled;
        }
        var image = o.GetComponent<Image>();
        bool clipping = false;
        if (image != null && image.Enabled)
        {
            var rect = ScreenRects.Of(o);
            if (receiving && image.CatchesTaps && rect.Contains(point) && InsideClips(point))
            {
                hit = o;
            }
            if (image.ClipsChildren)
            {
                clips.Add(rect);
                clipping = true;
            }
        }
        foreach (var child in o.ShownChildList)
        {
            Visit(child, point, receiving, ref hit);
        }
        if (clipping)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }

    private bool InsideClips(Vector2 point)
    {
        foreach (var clip in clips)
        {
            if (!clip.Contains(point))
            {
                return false;
            }
        }
        return true;
    }
}
