using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// ALSA prints dozens of lines to the terminal when a machine has no sound card (a server, a virtual display).
/// The host logs that case in one line of its own, so ALSA's messages are turned off before the audio device
/// is opened. Where there is no ALSA, nothing happens.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
            set(&Ignore);
        }
    }

    // ALSA's handler also takes printf arguments after these; they are not read
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
