using System.Net.Sockets;
using System.Text;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// SSIP client: one connection to speech-dispatcher, the speech service screen readers use, speaking its Speech
/// Synthesis Interface Protocol: lines ending in CR LF, each command answered by a status line (a three-digit code,
/// 2xx for success; lines of a longer answer carry a dash after the code). A text to speak follows SPEAK and ends
/// with a line holding a single dot, so a line of the text that is itself a single dot is sent doubled.
/// </summary>
internal sealed class SsipClient : IDisposable
{
    private readonly Stream stream;
    private readonly StreamReader reader;
    private readonly IDisposable? owner;
    private string? language;

    public SsipClient(Stream stream, IDisposable? owner = null)
    {
        this.stream = stream;
        this.owner = owner;
        reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
    }

    /// <summary>Connects to the service's Unix socket and names the game to it; throws when the service does not answer.</summary>
    public static SsipClient Connect(string socketPath, TimeSpan timeout)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        {
            ReceiveTimeout = (int)timeout.TotalMilliseconds,
            SendTimeout = (int)timeout.TotalMilliseconds,
        };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            var client = new SsipClient(new NetworkStream(socket, ownsSocket: true), socket);
            client.Command("SET SELF CLIENT_NAME " + Environment.UserName.Replace(' ', '_') + ":lexitap:main");
            return client;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Queues the text in the language (its two-letter code); the language is set only when it changes.</summary>
    public void Speak(string text, string languageCode)
    {
        if (languageCode != language)
        {
            Command("SET SELF LANGUAGE " + languageCode);
            language = languageCode;
        }
        Command("SPEAK");
        var body = new StringBuilder();
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            body.Append(line == "." ? ".." : line).Append("\r\n");
        }
        body.Append(".\r\n");
        Send(body.ToString());
        Answer();
    }

    /// <summary>Silences what the game is saying and drops what it queued.</summary>
    public void Cancel() => Command("CANCEL SELF");

    private void Command(string line)
    {
        Send(line + "\r\n");
        Answer();
    }

    private void Send(string text)
    {
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush();
    }

    // the status line that ends the answer; a refusal (4xx, 5xx) throws with the service's words
    private string Answer()
    {
        while (true)
        {
            string line = reader.ReadLine() ?? throw new IOException("speech-dispatcher closed the connection");
            if (line.Length >= 4 && line[3] == '-')
            {
                continue;
            }
            if (line.Length < 3 || line[0] != '2')
            {
                throw new IOException("speech-dispatcher refused: " + line);
            }
            return line;
        }
    }

    public void Dispose()
    {
        try
        {
            Send("QUIT\r\n");
        }
        catch (IOException)
        {
            // already gone: nothing to say goodbye to
        }
        catch (ObjectDisposedException)
        {
        }
        reader.Dispose();
        owner?.Dispose();
    }
}
