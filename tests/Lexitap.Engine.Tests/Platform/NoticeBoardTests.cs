/*
 * Checks that each line break in a posted notice, \r\n or \n, becomes one space, and that the
 * current list and the Posted event carry the same flattened text.
 */
using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Tests.Platform;

public sealed class NoticeBoardTests
{
    [Fact]
    public void ANoticeIsOneParagraphOnScreenAndInTheLogWhateverLineBreaksItsSourceHad()
    {
        var board = new NoticeBoard();
        var logged = new List<string>();
        board.Posted += logged.Add;

        board.Post("The settings file is damaged: 'x' is invalid.\r\nLineNumber: 0\nand more.");

        const string flat = "The settings file is damaged: 'x' is invalid. LineNumber: 0 and more.";
        Assert.Equal(flat, Assert.Single(board.Current).Text);
        Assert.Equal([flat], logged);
    }
}
