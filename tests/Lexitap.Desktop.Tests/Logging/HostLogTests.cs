/*
 * Checks that HostLog keeps lines across openings and that a failing disk never reaches the game
 * as an exception. Failure is brought about in three ways: a small mounted disk filled up, a
 * stream that refuses to flush, and a path where no folder can be made, which sends the lines to
 * the fallback writer.
 */
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Tests.Storage;

namespace Lexitap.Desktop.Tests.Logging;

public class HostLogTests
{
    [Fact]
    public void Lines_are_added_to_the_log_in_the_data_folder()
    {
        using var folder = new TempFolder();
        string data = folder["data"];

        using (var log = HostLog.Open(data))
        {
            // The first log is disposed before the second opens, so the second line shows that
            // opening appends and does not start the file afresh.
            log.Write("first");
        }
        using (var log = HostLog.Open(data))
        {
            log.Write("second");
        }

        var lines = File.ReadAllLines(Path.Combine(data, HostLog.FileName));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" first", lines[0]);
        Assert.EndsWith(" second", lines[1]);
    }

    [MountFact]
    public void On_a_full_disk_neither_a_line_nor_closing_the_log_fails_the_game()
    {
        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed first: the disk is gone before the folder
        // it is mounted in is cleaned up.
        using var disk = FolderMount.SmallDisk(folder["data"], kilobytes: 16);
        disk.Fill();

        var log = HostLog.Open(folder["data"]);
        // The file itself must have opened; otherwise the lines would go to the fallback and the
        // full disk would not be tried.
        Assert.NotNull(log.FilePath);
        log.Write("the game stopped on an error: IOException: No space left on device");
        log.Write("frames drawn 4");

        // Called by hand as the last step under test: closing has to cope with lines that could
        // not be written.
        log.Dispose();
    }

    [Fact]
    public void Closing_a_log_whose_stream_refuses_what_it_holds_does_not_throw()
    {
        var log = HostLog.Over(new RefusingStream());
        log.Write("a line the disk takes into its buffer");

        log.Dispose();
    }

    /// <summary>Takes what is written, and refuses to flush it once it holds anything, as a full disk does under a buffer.</summary>
    private sealed class RefusingStream : MemoryStream
    {
        public override void Flush()
        {
            // An empty stream flushes without complaint, so only a flush after a line has been
            // written fails.
            if (Length > 0)
            {
                throw new IOException("No space left on device");
            }
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_sends_the_lines_to_the_fallback()
    {
        using var folder = new TempFolder();
        // a file where the folder should be: no folder can be made there, even by root
        File.WriteAllText(folder["taken"], "");
        // Catches both the reason the log could not be opened and the lines written afterwards.
        var fallback = new StringWriter();

        using var log = HostLog.Open(Path.Combine(folder["taken"], "lexitap"), fallback);
        log.Write("no audio device");

        Assert.Null(log.FilePath);
        Assert.Contains("cannot write the log", fallback.ToString());
        Assert.Contains("no audio device", fallback.ToString());
    }
}
