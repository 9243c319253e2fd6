namespace Lexitap.Desktop.Cli;

public enum ProgressCommandKind
{
    List,
    Restore,
    Export,
    Import,
}

/// <summary>A command-line request about the progress (run without a window), with its backup name or file.</summary>
public sealed record ProgressCommand(ProgressCommandKind Kind, string? Argument);
