
using Lexitap.Engine.Platform;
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
/// line break) and at most <see cref="Height"/> high (0: as high as its lines). Labels never catch taps.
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

    /// <summary>
    /// Height of the box the text must keep within, with a <see cref="Width"/>; 0 lets it take as many lines as
    /// it needs. Text too long for the box is drawn smaller, down to <see cref="ShrinkTo"/> of its size, and what
    /// still does not fit is cut off with an ellipsis.
    /// </summary>
    public float Height;

    /// <summary>The smallest share of its size the text is drawn at to keep within <see cref="Height"/>; 1 cuts it at once.</summary>
    public float ShrinkTo = TextLayout.SmallestShare;

    /// <summary>
    /// The size the text may shrink to in its box, in place of <see cref="ShrinkTo"/> (0: none): a text drawn larger
    /// for a player who asked for it gives up some of its growth to keep within its box, never more.
    /// </summary>
    public float SmallestSize;

    /// <summary>The share of its size the text may shrink to: <see cref="SmallestSize"/>'s when it has one, else <see cref="ShrinkTo"/>.</summary>
    public float SmallestShare => SmallestSize > 0f && FontSize > 0f ? Math.Clamp(SmallestSize / FontSize, 0.1f, 1f) : ShrinkTo;

    public bool Bold;
}
