
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>A value held within its range: a value set beyond an end is held at that end.</summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
    }
}
