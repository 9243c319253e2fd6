using System.Collections.Concurrent;
using System.Diagnostics;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// The desktop's voice for spoken play: speech-dispatcher over its socket (<see cref="SsipClient"/>), or its
/// <c>spd-say</c> command where the socket is not there (it starts the service itself), else none, with a message that
/// says what to install. The frame never waits on it: what is to be said goes onto a queue that a worker of its own
/// speaks from, and an interruption drops what is still queued.
/// </summary>
internal sealed class DesktopSpeech : ISpeech, IDisposable
{
    public static readonly SpeechGap NoService = new(SpeechGapKind.NoService, "sudo apt install speech-dispatcher");

    public static readonly SpeechGap NotOnThisSystem = new(SpeechGapKind.NotOnThisSystem);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<Request> queue = new();
    private readonly string? socketPath;
    private readonly string? spdSay;
    private readonly HostLog? log;
    private readonly Thread? worker;
    private SsipClient? client;

    public DesktopSpeech(string? socketPath, string? spdSay, HostLog? log, SpeechGap? noService = null)
    {
        this.socketPath = socketPath != null && File.Exists(socketPath) ? socketPath : null;
        this.spdSay = spdSay;
        this.log = log;
        Unavailable = this.socketPath == null && spdSay == null ? noService ?? NoService : null;
        if (Unavailable == null)
        {
            worker = new Thread(Work) { IsBackground = true, Name = "Speech" };
            worker.Start();
        }
    }

    /// <summary>The voice of this machine: the socket speech-dispatcher listens on, else spd-say on the path.</summary>
    public static DesktopSpeech ForThisMachine(HostLog? log) => OperatingSystem.IsLinux()
        ? new(SocketPath(Environment.GetEnvironmentVariable("SPEECHD_ADDRESS"), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")),
            OnPath("spd-say", Environment.GetEnvironmentVariable("PATH")), log)
        : new(null, null, log, NotOnThisSystem);

    public SpeechGap? Unavailable { get; }

    public void Say(string text, string language)
    {
        if (Unavailable == null && !queue.IsAddingCompleted)
        {
            queue.Add(new Request(text, language));
        }
    }

    public void Interrupt()
    {
        if (Unavailable == null && !queue.IsAddingCompleted)
        {
            while (queue.TryTake(out _))
            {
            }
            queue.Add(new Request(null, null));
        }
    }

    /// <summary>
    /// The socket the service listens on: <c>SPEECHD_ADDRESS</c> when it names a Unix socket ("unix_socket:PATH"), else
    /// the service's own place under the runtime folder; null when neither says.
    /// </summary>
    public static string? SocketPath(string? address, string? runtimeFolder)
    {
        const string unix = "unix_socket:";
        if (!string.IsNullOrEmpty(address))
        {
            return address.StartsWith(unix, StringComparison.Ordinal) ? address[unix.Length..] : null;
        }
        return string.IsNullOrEmpty(runtimeFolder) ? null : Path.Combine(runtimeFolder, "speech-dispatcher", "speechd.sock");
    }

    private static string? OnPath(string command, string? path) =>
        (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, command))
            .FirstOrDefault(File.Exists);

    private void Work()
    {
        foreach (var request in queue.GetConsumingEnumerable())
        {
            try
            {
                if (socketPath != null)
                {
                    client ??= SsipClient.Connect(socketPath, Timeout);
                    if (request.Text == null)
                    {
                        client.Cancel();
                    }
                    else
                    {
                        client.Speak(request.Text, request.Language!);
                    }
                }
                else
                {
                    RunSpdSay(request);
                }
            }
            catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or ObjectDisposedException or System.ComponentModel.Win32Exception)
            {
                // the service went away: the next text tries to connect again
                log?.Write("Speech: " + e.Message);
                client?.Dispose();
                client = null;
            }
        }
        client?.Dispose();
    }

    private void RunSpdSay(Request request)
    {
        var start = new ProcessStartInfo(spdSay!) { UseShellExecute = false };
        if (request.Text == null)
        {
            start.ArgumentList.Add("--cancel");
        }
        else
        {
            start.ArgumentList.Add("--language");
            start.ArgumentList.Add(request.Language!);
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(request.Text);
        }
        using var process = Process.Start(start);
        process?.WaitForExit((int)Timeout.TotalMilliseconds);
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        // a worker still speaking when the game ends is a background thread: it goes with the process
        worker?.Join(Timeout);
    }

    private sealed record Request(string? Text, string? Language);
}
