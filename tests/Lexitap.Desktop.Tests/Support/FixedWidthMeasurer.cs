using Lexitap.Desktop.Drawing;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>Every character is half a line high wide, so widths in tests are easy to work out.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public float Width(string line, float lineHeight, bool bold) => line.Length * lineHeight * 0.5f;
}
