namespace Lexitap.Game.Content;

/// <summary>A puzzle row as read from a pack, with the line it stands on, kept for messages.</summary>
public sealed record PackRow(int Line, string Answer, string? Picture, string? Clue);
