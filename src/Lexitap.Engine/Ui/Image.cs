
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// A rectangle of a colour, or a picture tinted by that colour, centred on its object. Images catch taps:
/// a tap goes to the topmost image under the finger.
/// </summary>
public sealed class Image : Component
{
    public Color32 Color = Color32.White;

    /// <summary>A picture name the host resolves ("clue/1f34e"), or null for a plain rounded rectangle.</summary>
    public string? Picture;

    public float Width = 100f;

    public float Height = 100f;

    /// <summary>How round the corners of a plain rectangle are, from 0 (square) to 1 (fully round ends).</summary>
    public float Roundness = 0.25f;

    /// <summary>When clear, taps pass through this image to whatever lies below.</summary>
    public bool CatchesTaps = true;

    /// <summary>Children are drawn, and catch taps, only inside this image's rectangle.</summary>
    public bool ClipsChildren;

    public void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }
}
