namespace Lexitap.Game.Shell;

/// <summary>
/// Writes the window's placement into lexitap.json and nothing else, as <see cref="SettingsValueWriter"/> writes any
/// one value: every other byte the player wrote stays as it was, and a file that cannot be read as settings is never
/// written.
/// </summary>
internal static class SettingsWindowWriter
{
    /// <summary>The file's text with the placement in it, or null when the text is no settings object.</summary>
    public static string? WithWindow(string text, WindowPlacement placement) => SettingsValueWriter.WithValue(text, "window", Value(placement));

    private static string Value(WindowPlacement p) =>
        $"{{ \"width\": {p.Width}, \"height\": {p.Height}, \"x\": {p.X}, \"y\": {p.Y}, \"full-screen\": {(p.FullScreen ? "true" : "false")} }}";
}
