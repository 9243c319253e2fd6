/*
 * Drives DesktopSpeech over a real Unix socket and compares the protocol lines it sends.
 * FakeService accepts one connection on its own thread, records each line and answers it, or holds
 * the answers back until told. Say and Interrupt return before their commands have arrived, so a
 * test calls WaitFor before it compares what was received. The service must be listening before
 * DesktopSpeech is made, except where its absence is the case under test.
 */
using System.Net.Sockets;
using System.Text;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Platform;
using Lexitap.Engine.Platform;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Platform;

/// <summary>The desktop's voice against a speech-dispatcher of its own: a Unix socket that answers as the service does and keeps every byte it got.</summary>
public sealed class SpeechDispatcherTests
{
    /// <summary>Answers each command line as speech-dispatcher does; a text to speak is taken up to its lone dot.</summary>
    private sealed class FakeService : IDisposable
    {
        private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private readonly StringBuilder received = new();
        private readonly Thread thread;
        /// <summary>
        /// The gate in front of each reply: while it is unset, lines are recorded but not answered.
        /// </summary>
        private readonly ManualResetEventSlim answering;
        /// <summary>
        /// Set on the service's thread once the game connects; it stays null if nobody does.
        /// </summary>
        private Socket? client;

        public FakeService(string path, bool answer = true)
        {
            Path = path;
            answering = new ManualResetEventSlim(answer);
            // Binding creates the socket's file, and listening starts before the constructor
            // returns, so a client can connect even if Serve has not reached Accept yet.
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(1);
            // A background thread, so one still blocked in Accept cannot keep the test process
            // alive.
            thread = new Thread(Serve) { IsBackground = true };
            thread.Start();
        }

        public string Path { get; }

        /// <summary>Lets a service that held its answers back give them.</summary>
        public void Answer() => answering.Set();

        public string Received
        {
            get
            {
                // The service's thread appends while the test's thread reads, and StringBuilder
                // does not allow both at once.
                lock (received)
                {
                    return received.ToString();
                }
            }
        }

        /// <summary>Waits (a few seconds at most) until the service has got a text that ends with <paramref name="end"/>.</summary>
        public string WaitFor(string end)
        {
            // 500 rounds of 10 ms make about five seconds. When time runs out, what did arrive is
            // returned, so the caller's assertion shows the difference.
            for (int i = 0; i < 500 && !Received.EndsWith(end, StringComparison.Ordinal); i++)
            {
                Thread.Sleep(10);
            }
            return Received;
        }

        private void Serve()
        {
            try
            {
                // Only one connection is accepted, so a client that connects again needs a new
                // FakeService.
                client = listener.Accept();
                using var stream = new NetworkStream(client, ownsSocket: true);
                using var reader = new StreamReader(stream, Encoding.UTF8);
                bool speaking = false;
                while (reader.ReadLine() is { } line)
                {
                    lock (received)
                    {
                        // ReadLine drops the line's ending, so it is put back as CRLF, whichever
                        // ending was sent.
                        received.Append(line).Append("\r\n");
                    }
                    answering.Wait();
                    // Inside a text only the lone dot is answered, with two lines, of which
                    // "225-1" announces that more follows. Outside it, each command gets one line.
                    string reply = speaking
                        ? line == "." ? "225-1\r\n225 OK MESSAGE QUEUED\r\n" : ""
                        : line switch
                        {
                            "SPEAK" => "230 OK RECEIVING DATA\r\n",
                            "QUIT" => "231 HAPPY HACKING\r\n",
                            _ when line.StartsWith("CANCEL", StringComparison.Ordinal) => "210 OK CANCELED\r\n",
                            _ => "200 OK\r\n",
                        };
                    // Changed only after the reply is chosen: "SPEAK" is answered as a command
                    // with 230, "Hi" then gets nothing, and "." gets 225 and ends the text.
                    speaking = speaking ? line != "." : line == "SPEAK";
                    stream.Write(Encoding.UTF8.GetBytes(reply));
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // the game hung up
            }
        }

        public void Dispose()
        {
            // Opened first, or a thread waiting at the gate would stay there. Closing the sockets
            // then ends a blocked Accept or ReadLine, and deleting the file frees the path for
            // another service.
            answering.Set();
            listener.Dispose();
            client?.Dispose();
            File.Delete(Path);
        }
    }

    [Fact]
    public void The_game_names_itself_sets_the_language_when_it_changes_speaks_each_text_to_its_dot_and_cancels()
    {
        using var folder = new TempFolder();
        using var service = new FakeService(folder["speechd.sock"]);
        // The inner block disposes the speech while the service still runs, which sends the QUIT
        // that the last WaitFor looks for.
        using (var speech = new DesktopSpeech(service.Path, spdSay: null, log: null))
        {
            Assert.Null(speech.Unavailable);
            speech.Say("Clue: it says meow. 3 letters. Tiles: A, T, C.", "en");
            speech.Say("Tiles: T, A, C.", "en");
            // a line that is a single dot would end the text early: it goes doubled
            speech.Say(".", "en");
            speech.Say("Верно: КОТ!\n.\nДальше", "ru");
            // Waiting for the last text makes sure that CANCEL SELF comes after it in the record.
            service.WaitFor("Дальше\r\n.\r\n");
            speech.Interrupt();
            service.WaitFor("CANCEL SELF\r\n");
        }
        string user = Environment.UserName.Replace(' ', '_');
        // The language is sent once for the three English texts and again only when it changes to
        // Russian. Line breaks inside a text become CRLF, and its lone dot is doubled there too.
        Assert.Equal(
            "SET SELF CLIENT_NAME " + user + ":lexitap:main\r\n"
            + "SET SELF LANGUAGE en\r\n"
            + "SPEAK\r\nClue: it says meow. 3 letters. Tiles: A, T, C.\r\n.\r\n"
            + "SPEAK\r\nTiles: T, A, C.\r\n.\r\n"
            + "SPEAK\r\n..\r\n.\r\n"
            + "SET SELF LANGUAGE ru\r\n"
            + "SPEAK\r\nВерно: КОТ!\r\n..\r\nДальше\r\n.\r\n"
            + "CANCEL SELF\r\n",
            service.WaitFor("QUIT\r\n").Replace("QUIT\r\n", ""));
    }

    [Fact]
    public void Saying_never_waits_for_the_service()
    {
        using var folder = new TempFolder();
        using var service = new FakeService(folder["speechd.sock"], answer: false);
        using var speech = new DesktopSpeech(service.Path, spdSay: null, log: null);
        for (int i = 0; i < 50; i++)
        {
            speech.Say("Slot " + i, "en");
            speech.Interrupt();
        }
        // every call came back while the service had not answered once
        Assert.DoesNotContain("SPEAK", service.Received);
        service.Answer();
        Assert.Contains("CANCEL SELF", service.WaitFor("CANCEL SELF\r\n"));
    }

    [Fact]
    public void Without_a_service_nothing_is_spoken_and_the_reason_says_what_to_install()
    {
        using var folder = new TempFolder();
        using var speech = new DesktopSpeech(folder["no-such.sock"], spdSay: null, log: null);
        Assert.Equal(DesktopSpeech.NoService, speech.Unavailable);
        Assert.Equal(new SpeechGap(SpeechGapKind.NoService, "sudo apt install speech-dispatcher"), speech.Unavailable);
        // With no service both calls must simply return; a throw would fail the test.
        speech.Say("Right: CAT!", "en");
        speech.Interrupt();
    }

    [Fact]
    public void A_service_that_goes_away_is_logged_and_the_next_text_finds_it_started_again()
    {
        using var folder = new TempFolder();
        var log = new StringWriter();
        var first = new FakeService(folder["speechd.sock"]);
        using var speech = new DesktopSpeech(first.Path, spdSay: null, HostLog.To(log));
        speech.Say("Level 1", "en");
        first.WaitFor("Level 1\r\n.\r\n");
        // Hangs up and removes the socket's file. The next Say is what runs into the broken
        // connection and gets it logged.
        first.Dispose();
        speech.Say("Right: CAT!", "en");
        for (int i = 0; i < 500 && !log.ToString().Contains("Speech: ", StringComparison.Ordinal); i++)
        {
            Thread.Sleep(10);
        }
        Assert.Contains("Speech: ", log.ToString());

        using var again = new FakeService(folder["speechd.sock"]);
        speech.Say("Level 2", "en");
        // The language is sent again although it was "en" before, since a new connection knows
        // nothing of the old one's settings.
        Assert.EndsWith("SET SELF LANGUAGE en\r\nSPEAK\r\nLevel 2\r\n.\r\n", again.WaitFor("Level 2\r\n.\r\n"));
    }

    /// <summary>
    /// The "unix_socket:" prefix is cut off, and an empty address counts as none. Null means that
    /// there is no socket to try.
    /// </summary>
    [Theory]
    [InlineData("unix_socket:/tmp/speech/s.sock", "/run/user/1000", "/tmp/speech/s.sock")]
    [InlineData(null, "/run/user/1000", "/run/user/1000/speech-dispatcher/speechd.sock")]
    [InlineData("", "/run/user/1000", "/run/user/1000/speech-dispatcher/speechd.sock")]
    // a service on the network is left to spd-say, which reads the same variable
    [InlineData("inet_socket:127.0.0.1:6560", "/run/user/1000", null)]
    [InlineData(null, null, null)]
    public void The_socket_is_where_SPEECHD_ADDRESS_says_else_in_the_runtime_folder(string? address, string? runtime, string? expected) =>
        Assert.Equal(expected, DesktopSpeech.SocketPath(address, runtime));
}
