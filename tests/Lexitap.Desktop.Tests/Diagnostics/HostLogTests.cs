/*
 * Checks that HostLog appends to a file in the data folder, and that it writes to a fallback
 * writer when that folder cannot be made. Both tests work in a TempFolder of their own.
 */
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Diagnostics;

public class HostLogTests
{
    [Fact]
    public void Lines_are_added_to_the_log_in_the_data_folder()
    {
        using var folder = new TempFolder();
        string data = folder["data"];

        using (var log = HostLog.Open(data))
        {
            log.Write("first");
        }
        // Opening again must append: a log that started afresh would leave one line, not two.
        using (var log = HostLog.Open(data))
        {
            log.Write("second");
        }

        var lines = File.ReadAllLines(Path.Combine(data, HostLog.FileName));
        Assert.Equal(2, lines.Length);
        // Matching the end leaves open what Write puts before the message.
        Assert.EndsWith(" first", lines[0]);
        Assert.EndsWith(" second", lines[1]);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_sends_the_lines_to_the_fallback()
    {
        using var folder = new TempFolder();
        // a file where the folder should be: no folder can be made there, even by root
        File.WriteAllText(folder["taken"], "");
        var fallback = new StringWriter();

        using var log = HostLog.Open(Path.Combine(folder["taken"], "lexitap"), fallback);
        log.Write("no audio device");

        Assert.Null(log.FilePath);
        Assert.Contains("cannot write the log", fallback.ToString());
        Assert.Contains("no audio device", fallback.ToString());
    }
}
