using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>Puts the info panel's text block at the height the slider holds.</summary>
public abstract class SliderToText : Component
{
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

public sealed class ScrollTextInfoSlide : SliderToText
{
}

public sealed class ScrollTextInfoSlider : SliderToText
{
}
