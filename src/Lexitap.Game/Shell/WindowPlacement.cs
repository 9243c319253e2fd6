using System.Text.Json.Serialization;

namespace Lexitap.Game.Shell;

/// <summary>
/// Where the game's window was when the game last quit, kept in lexitap.json under "window": its size in
/// pixels, the position of its top-left corner on the desktop, and whether it was full screen (the size is then
/// the window's size from before it went full screen).
/// </summary>
public sealed record WindowPlacement
{
    [JsonPropertyName("width")]
    public int Width { get; init; }

    [JsonPropertyName("height")]
    public int Height { get; init; }

    [JsonPropertyName("x")]
    public int X { get; init; }

    [JsonPropertyName("y")]
    public int Y { get; init; }

    [JsonPropertyName("full-screen")]
    public bool FullScreen { get; init; }
}
