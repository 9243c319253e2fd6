namespace Lexitap.Engine.Platform;

/// <summary>
/// Speech: the host's voice for a self-voicing game. <see cref="Say"/> queues a short text in the game's language;
/// <see cref="Interrupt"/> silences what is still being said, so that a new focus is not spoken behind an old one.
/// </summary>
public interface ISpeech
{
    /// <summary>Null when the host can speak; otherwise why not, for the game to say in the player's language.</summary>
    SpeechGap? Unavailable { get; }

    void Say(string text, string language);

    void Interrupt();
}

/// <summary>A host without a voice: says nothing, and says why.</summary>
public sealed class NoSpeech : ISpeech
{
    public SpeechGap? Unavailable { get; } = new(SpeechGapKind.NoVoice);

    public void Say(string text, string language)
    {
    }

    public void Interrupt()
    {
    }
}
