namespace Lexitap.Engine.Platform;

/// <summary>What keeps a host from speaking, as a reason the game words in the player's language.</summary>
public enum SpeechGapKind
{
    /// <summary>The speech service is not installed (or not running); <see cref="SpeechGap.Install"/> says how to get it.</summary>
    NoService,

    /// <summary>The service the host speaks through does not exist on this system.</summary>
    NotOnThisSystem,

    /// <summary>The host has no voice at all.</summary>
    NoVoice,
}

/// <summary>
/// Speech gap: why a host cannot speak, as a kind the game words in the player's language and the command that
/// installs what is missing, which stays as typed in every language.
/// </summary>
public sealed record SpeechGap(SpeechGapKind Kind, string? Install = null);
