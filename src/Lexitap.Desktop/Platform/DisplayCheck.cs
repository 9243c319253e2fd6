namespace Lexitap.Desktop.Platform;

/// <summary>Tells before any window is tried whether there is a display to open one on.</summary>
internal static class DisplayCheck
{
    private const string HowToRunWithout = "to run without one, use a virtual display: xvfb-run -a dotnet run --project src/Lexitap.Desktop";

    public const string NoDisplayMessage = "lexitap: no display to open the game window on (neither DISPLAY nor WAYLAND_DISPLAY is set); " + HowToRunWithout;

    public static string NoWindowMessage(string reason) => $"lexitap: the game window cannot be opened: {reason}; " + HowToRunWithout;

    /// <summary>On Linux a window needs an X or Wayland display; other systems always have one.</summary>
    public static bool HasDisplay(bool isLinux, Func<string, string?> environment) =>
        !isLinux
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
