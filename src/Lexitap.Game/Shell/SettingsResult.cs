namespace Lexitap.Game.Shell;

/// <summary>The settings to play with, and what went wrong on the way (for the log and the screen), or null.</summary>
public sealed record SettingsResult(GameSettings Settings, string? Problem);
