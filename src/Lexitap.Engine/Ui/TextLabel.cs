
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// Text drawn centred on its object, in a box <see cref="Width"/> wide (0: as wide as the text, one line per
/// line break). Labels never catch taps.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text = "";

    public Color32 Color = Color32.White;

    /// <summary>Height of a line in design units.</summary>
    public float FontSize = 60f;

    public TextAlign Align = TextAlign.Centre;

    /// <summary>Width of the box the text wraps in; 0 keeps each line whole.</summary>
    public float Width;

    public bool Bold;
}
