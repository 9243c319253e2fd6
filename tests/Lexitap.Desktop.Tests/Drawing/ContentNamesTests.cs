/*
 * Checks two steps of finding a content file by name: IsSafe, which refuses names with spaces,
 * backslashes, or empty or dotted path steps, and FindFile, which tries extensions in the order
 * given. FindFile gets its existence test as a delegate, so no real files are needed.
 */
using Lexitap.Desktop.Drawing;

namespace Lexitap.Desktop.Tests.Drawing;

public class ContentNamesTests
{
    [Theory]
    [InlineData("1f34e", true)]
    [InlineData("ru/07", true)]
    [InlineData("gold_coin-2.big", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../secret", false)]
    [InlineData("ru/../../etc", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a//b", false)]
    [InlineData("a\\b", false)]
    [InlineData("two words", false)]
    [InlineData("ru/./07", false)]
    public void Only_plain_names_inside_the_folder_are_taken(string rest, bool safe)
    {
        Assert.Equal(safe, ContentNames.IsSafe(rest));
    }

    [Fact]
    public void The_first_extension_that_exists_is_found()
    {
        var files = new HashSet<string> { Path.Combine("sounds", "solved.ogg"), Path.Combine("sounds", "tap.wav"), Path.Combine("sounds", "tap.ogg") };

        Assert.Equal(Path.Combine("sounds", "solved.ogg"), ContentNames.FindFile("sounds", "solved", [".wav", ".ogg"], files.Contains));
        // Both tap files exist, so the order of the extensions decides and .wav wins.
        Assert.Equal(Path.Combine("sounds", "tap.wav"), ContentNames.FindFile("sounds", "tap", [".wav", ".ogg"], files.Contains));
        Assert.Null(ContentNames.FindFile("sounds", "error", [".wav", ".ogg"], files.Contains));
        // Here every file is said to exist, so null can come only from the refused name.
        Assert.Null(ContentNames.FindFile("sounds", "../sounds/tap", [".wav", ".ogg"], _ => true));
    }
}
