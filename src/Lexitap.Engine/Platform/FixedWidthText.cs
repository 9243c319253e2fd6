namespace Lexitap.Engine.Platform;

/// <summary>Text measured without a font: every character is a little over half a line high wide, about what the game's font averages.</summary>
public sealed class FixedWidthText : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public static readonly FixedWidthText Instance = new();

    public float Width(string line, float lineHeight, bool bold) => line.Length * lineHeight * CharacterWidth;
}
