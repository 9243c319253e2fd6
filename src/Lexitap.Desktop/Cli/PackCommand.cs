namespace Lexitap.Desktop.Cli;

public enum PackCommandKind
{
    Check,
    Install,
    Remove,
}

/// <summary>A command-line request about a player's pack (run without a window): the pack's folder or .zip, or its id to remove.</summary>
public sealed record PackCommand(PackCommandKind Kind, string Argument);
