using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// The level carousel: one finger in the left third of the screen drags the list up and down with a gain of 7,
/// the list stays between heights 400 and 1800 (less on the landscape grid), and after the finger lifts it is pulled toward the nearest stop
/// of a grid 200 units apart (on the landscape canvas the finger drags on the list's view). The mouse wheel over the list moves it as a drag of the same distance would.
/// The row at the centre of the view is highlighted. With calm motion nothing glides: the list moves only as the
/// finger moves it, and a snap puts it on its stop at once.
/// </summary>
public sealed class ScrollBar : Component
{
    public const float Gain = 7f;
    public const float Bottom = 400f;
    public const float Top = 1800f;
    public const float Blend = 0.1f;
    public const float SnapSeconds = 0.3f;

    /// <summary>How far a notch of the wheel moves the list: one row, as a drag of 200 / 0.7 pixels would.</summary>
    public const float WheelStep = 200f;

    /// <summary>Finger height at the last recorded touch; the base of the next drag step.</summary>
    public float xx;

    /// <summary>The last drag step: finger height minus <see cref="xx"/> at the last move; 0 after a release.</summary>
    public float xxx;

    /// <summary><c>OgrX</c>: the limited x (in fact a height) — this frame's target for free movement, kept within 400 to 1800.</summary>
    public float OgrX;

    /// <summary><c>Pritjazhenie</c>: attraction — the snap grid counter: after a release, the first multiple of 100 from −2000 not below the height.</summary>
    public int Pritjazhenie;

    /// <summary>The list that moves.</summary>
    public SceneObject? Scroll;

    /// <summary><c>Prit</c>: attraction, short — while set, free movement is suspended; cleared whenever a snap ends.</summary>
    public bool Prit;

    /// <summary>Snapping down, to <see cref="Pritjazhenie"/> − 100.</summary>
    public bool a;

    /// <summary>Snapping up, to <see cref="Pritjazhenie"/>.</summary>
    public bool b;

    /// <summary>The centre search is armed; set again whenever a snap ends.</summary>
    public bool c = true;

    /// <summary>Seconds of snapping left.</summary>
    public float Times = SnapSeconds;

    /// <summary>The list's rows, for the centre search.</summary>
    public List<SceneObject?> Object = new();

    /// <summary><c>Uvel</c>: enlarge — the row found at the centre.</summary>
    public SceneObject? Uvel;

    /// <summary><c>ImageUvel</c>: enlarge image — the highlight put behind the row at the centre.</summary>
    public Image? ImageUvel;

    /// <summary>The list's height as read by the centre search.</summary>
    public float d;

    /// <summary>Where the wheel works; anywhere when unset.</summary>
    public SceneObject? WheelArea;

    /// <summary>
    /// The highest height the list goes to: <see cref="Top"/>, or less for a list laid out wider, whose rows need
    /// less travel to come into view (the landscape grid).
    /// </summary>
    public float Highest = Top;

    protected override void Update()
    {
        if (Scroll == null)
        {
            return;
        }
        var input = Input;
        if (input.TouchCount == 1)
        {
            var touch = input.GetTouch(0);
            bool inStrip = InDragStrip(touch.Position);
            if (touch.Phase == TouchPhase.Began && inStrip)
            {
                xx = touch.Position.Y;
            }
            if (touch.Phase == TouchPhase.Moved && inStrip)
            {
                xxx = touch.Position.Y - xx;
                xx = touch.Position.Y;
            }
            if (touch.Phase == TouchPhase.Ended)
            {
                Release();
            }
        }
        else if (input.TouchCount == 0 && input.Wheel != 0f && OverWheelArea(input.Pointer))
        {
            // a notch moves the list as far as a drag does
            MoveTo(Scroll.LocalPosition.Y - input.Wheel * WheelStep);
        }

        var p = Scroll.LocalPosition;
        bool calm = World.Looks.CalmMotion;
        OgrX = Math.Clamp(p.Y + xxx * Gain, Bottom, Highest);
        if (!Prit)
        {
            MoveToward(OgrX);
            if (calm)
            {
                // the finger's move is taken once, not drifted on while the finger rests
                xxx = 0f;
            }
        }
        if (calm && (a || b))
        {
            Snap(a ? Pritjazhenie - 100 : Pritjazhenie);
        }
        if (a)
        {
            MoveToward(Pritjazhenie - 100);
            if (Times > 0f)
            {
                Times -= DeltaTime;
            }
            else
            {
                a = false;
                Prit = false;
                c = true;
            }
        }
        if (b)
        {
            MoveToward(Pritjazhenie);
            if (Times > 0f)
            {
                Times -= DeltaTime;
            }
            else
            {
                b = false;
                Prit = false;
                c = true;
            }
        }
        if (c)
        {
            CentreSearch();
        }
    }

    /// <summary>
    /// Moves the list at once to a height, within the drag's bounds, then lets go for the snap, as a notch of the
    /// wheel does; the row at the centre is looked for again, so the highlight follows the move.
    /// </summary>
    public void MoveTo(float height)
    {
        if (Scroll == null)
        {
            return;
        }
        var at = Scroll.LocalPosition;
        Scroll.LocalPosition = new Vector3(at.X, Math.Clamp(height, Bottom, Highest), at.Z);
        Release();
        c = true;
    }

    /// <summary>The snap at once: the list on its stop, the snap over.</summary>
    private void Snap(float height)
    {
        var p = Scroll!.LocalPosition;
        Scroll.LocalPosition = new Vector3(p.X, height, p.Z);
        Times = 0f;
    }

    private void MoveToward(float height)
    {
        var p = Scroll!.LocalPosition;
        Scroll.LocalPosition = new Vector3(p.X, p.Y + (height - p.Y) * Blend, p.Z);
    }

    private void Release()
    {
        xxx = 0f;
        float y = Scroll!.LocalPosition.Y;
        int step = -2000;
        Pritjazhenie = step;
        while (y > step)
        {
            if (y < step + 100)
            {
                if (step % 200 == 0)
                {
                    a = true;
                }
                else
                {
                    b = true;
                }
                Times = SnapSeconds;
            }
            step += 100;
            Pritjazhenie = step;
        }
    }

    private void CentreSearch()
    {
        d = Scroll!.LocalPosition.Y;
        for (int k = 0; k < 20 && k < Object.Count; k++)
        {
            var row = Object[k];
            if (row is { IsDestroyed: false } && row.LocalPosition.Y > -d - 100f && row.LocalPosition.Y < -d + 100f)
            {
                c = false;
                Uvel = row;
            }
        }
        if (!c && Uvel != null && ImageUvel != null)
        {
            ImageUvel.Owner.SetParent(Uvel);
            ImageUvel.Owner.SetSiblingIndex(0);
            ImageUvel.Owner.LocalPosition = Vector3.Zero;
            ImageUvel.Owner.Show();
        }
    }

    /// <summary>
    /// Where a finger drags the list: the left third of the screen; on the landscape canvas, whose list stands on the
    /// right, the list's view itself.
    /// </summary>
    private bool InDragStrip(Vector2 at) =>
        World.Canvas.Shape == CanvasShape.Landscape ? OverWheelArea(at) : at.X < World.Canvas.ScreenWidth / 3;

    private bool OverWheelArea(Vector2? pointer) =>
        WheelArea == null || (pointer is { } at && ScreenRects.Of(WheelArea).Contains(at));
}
