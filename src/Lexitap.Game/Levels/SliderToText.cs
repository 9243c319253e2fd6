using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>Puts the info panel's text block at the height the slider holds.</summary>
public abstract class SliderToText : Component
{
    /// <summary>The slider to follow.</summary>
    public Slider? _slider;

    /// <summary>The text block that moves.</summary>
    public SceneObject? ScrollText;

    protected override void Update()
    {
        if (ScrollText is { IsDestroyed: false } && _slider != null)
        {
            ScrollText.LocalPosition = new Vector3(0f, _slider.Value, 0f);
        }
    }
}

/// <summary><c>ScrollTextInfoSlide</c>: scroll the info text by the slider.</summary>
public sealed class ScrollTextInfoSlide : SliderToText
{
}

/// <summary>
/// <c>ScrollTextInfoSlider</c>: scroll the info text by the slider, the twin of <see cref="ScrollTextInfoSlide"/>.
/// No scene places this component; it is kept because it is part of the info panel's rules, and it is tested.
/// </summary>
public sealed class ScrollTextInfoSlider : SliderToText
{
}
