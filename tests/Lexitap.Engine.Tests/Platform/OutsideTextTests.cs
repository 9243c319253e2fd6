using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Tests.Platform;

public sealed class OutsideTextTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "https://example.org/", "https://example.org/" },
        { new string('x', 120), new string('x', 120) },
        { new string('x', 121), new string('x', 120) + "…" },
        // a line break from a parser's message or a pack row stays inside one sentence
        { "line one\r\nline\ttwo", "line one  line two" },
        // an emoji at the cut is left out whole, not halved
        { new string('x', 119) + "😀" + "tail", new string('x', 119) + "…" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOutsideValueIsQuotedOnOneLineByItsFirst120Characters(string text, string quoted) =>
        Assert.Equal(quoted, OutsideText.Quote(text));
}
