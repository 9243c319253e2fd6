using System.Globalization;

namespace Lexitap.Game.Score;

/// <summary>
/// A number in the counters' format (decimal digits, no grouping, a minus sign when negative), made into text
/// again only when the number changes: counters show theirs on every frame and should not make a string each time.
/// </summary>
internal sealed class NumberText
{
    private int number;
    private string? text;

    public string Of(int value)
    {
        if (text == null || value != number)
        {
            number = value;
            text = value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
