using System.Runtime.InteropServices;
using Lexitap.Desktop.Logging;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// SIGTERM (a desktop logout, a service manager), SIGINT (Ctrl+C in the terminal) and SIGHUP (the terminal
/// closed) quit the game as Escape does: the frame under way ends, the window's place is kept, the save file is
/// closed and the log has its last line. A second signal while that quit is under way is left to end the
/// process at once, as the signal does by default.
/// </summary>
internal sealed class QuitOnSignals : IDisposable
{
    private static readonly PosixSignal[] Quitting = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly QuitSignal quit;
    private readonly HostLog log;
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public QuitOnSignals(QuitSignal quit, HostLog log)
    {
        this.quit = quit;
        this.log = log;
        foreach (var signal in Quitting)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // a system without this signal cannot send it
            }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // the handler runs on a thread of its own; the loop reads the request at the end of its frame
        if (Interlocked.Increment(ref received) > 1)
        {
            return;
        }
        context.Cancel = true;
        log.Write($"quitting on {context.Signal}");
        quit.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
