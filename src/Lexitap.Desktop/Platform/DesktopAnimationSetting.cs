using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Whether the desktop plays animations, read once at the start for the game's "follow the desktop" motion: on
/// Linux GNOME's <c>org.gnome.desktop.interface enable-animations</c> through <c>gsettings</c>, on Windows the
/// client-area animation setting (<c>SPI_GETCLIENTAREAANIMATION</c>), on macOS the "reduce motion" of the
/// accessibility settings (<c>defaults read com.apple.universalaccess reduceMotion</c>). Whatever cannot be read
/// (no such tool, a desktop without the key, a tool that hangs) counts as animations on, the desktops' default.
/// </summary>
internal static partial class DesktopAnimationSetting
{
    /// <summary>How long a settings tool may take before its answer is given up as unknown.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>This desktop's setting; true where it cannot say.</summary>
    public static bool Read()
    {
        if (OperatingSystem.IsWindows())
        {
            return ReadWindows();
        }
        if (OperatingSystem.IsMacOS())
        {
            return ReduceMotionAllows(Ask("defaults", ["read", "com.apple.universalaccess", "reduceMotion"], Patience));
        }
        return GnomeAllows(Ask("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"], Patience));
    }

    /// <summary>gsettings' answer: "false" turns animations off; anything else, or nothing, leaves them on.</summary>
    public static bool GnomeAllows(string? answer) => answer?.Trim() != "false";

    /// <summary>defaults' answer for reduceMotion: "1" (reduce) turns animations off; anything else leaves them on.</summary>
    public static bool ReduceMotionAllows(string? answer) => answer?.Trim() != "1";

    /// <summary>What the tool printed on a clean exit within <paramref name="patience"/>; null when it is missing, fails or takes too long.</summary>
    public static string? Ask(string tool, IReadOnlyList<string> arguments, TimeSpan patience)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception)
        {
            return null;
        }
        if (process == null)
        {
            return null;
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(patience))
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // it ended meanwhile
                }
                return null;
            }
            return process.ExitCode == 0 && output.Wait(patience) ? output.Result : null;
        }
    }

    private const uint GetClientAreaAnimation = 0x1042;

    private static bool ReadWindows()
    {
        try
        {
            return !SystemParametersInfo(GetClientAreaAnimation, 0, out int on, 0) || on != 0;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, out int value, uint winIni);
}
