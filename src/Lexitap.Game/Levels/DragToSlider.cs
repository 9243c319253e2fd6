using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>
/// The info panel's drag scroller: a single finger moving up by N pixels raises the slider's value by N; moves in
/// the bottom fourteenth of the screen are ignored. The mouse wheel scrolls the same way.
/// </summary>
public abstract class DragToSlider : Component
{
    /// <summary>Slider change per notch of the mouse wheel.</summary>
    public const float WheelStep = 120f;

    /// <summary>Finger height at the last handled touch.</summary>
    public float x;

    /// <summary>Finger height at the current move.</summary>
    public float xx;

    /// <summary>The slider whose value the drag changes.</summary>
    public Slider? _slider;

    protected override void Update()
    {
        var input = Input;
        if (input.TouchCount == 0 && input.Wheel != 0f && _slider != null)
        {
            _slider.Value -= input.Wheel * WheelStep;
            return;
        }
        if (input.TouchCount != 1)
        {
            return;
        }
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            x = touch.Position.Y;
            xx = touch.Position.Y;
        }
        if (touch.Position.Y <= World.Canvas.ScreenHeight / 14)
        {
            return;
        }
        if (touch.Phase == TouchPhase.Moved)
        {
            xx = touch.Position.Y;
            if (_slider != null)
            {
                _slider.Value += xx - x;
            }
            x = touch.Position.Y;
        }
    }
}

/// <summary>
/// <c>ScrollInf</c>: scroll the info (short).
/// The drag scroller that <see cref="ButtonReturnInfo"/> switches.
/// </summary>
public sealed class ScrollInf : DragToSlider
{
}

/// <summary>
/// <c>ScrollInfo</c>: scroll the info. The drag scroller that <see cref="ReturnInfo"/> switches, twin of <see cref="ScrollInf"/>.
/// No scene places this component; it is kept because it is part of the info panel's rules, and it is tested.
/// </summary>
public sealed class ScrollInfo : DragToSlider
{
}
