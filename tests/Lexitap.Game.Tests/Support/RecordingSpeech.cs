using Lexitap.Engine.Platform;

namespace Lexitap.Game.Tests.Support;

/// <summary>A voice that records what it is asked to say, in order, with each interruption as a mark of its own.</summary>
public sealed class RecordingSpeech : ISpeech
{
    public const string Interrupted = "<interrupted>";

    public List<(string Text, string Language)> Said { get; } = new();

    /// <summary>Every utterance and interruption in order.</summary>
    public List<string> Log { get; } = new();

    public SpeechGap? Unavailable => null;

    public void Say(string text, string language)
    {
        Said.Add((text, language));
        Log.Add(text);
    }

    public void Interrupt() => Log.Add(Interrupted);

    public IReadOnlyList<string> Texts => Said.Select(s => s.Text).ToList();

    /// <summary>What was said from this point on.</summary>
    public int Mark => Said.Count;

    public IReadOnlyList<string> Since(int mark) => Said.Skip(mark).Select(s => s.Text).ToList();
}
