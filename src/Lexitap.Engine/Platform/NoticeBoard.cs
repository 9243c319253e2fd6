namespace Lexitap.Engine.Platform;

/// <summary>
/// Short messages for the player about the game itself (a damaged save moved aside, a folder that cannot be
/// written); the host shows each for a while above everything else.
/// </summary>
public sealed class NoticeBoard
{
    public const float ShowSeconds = 8f;

    // the saved state may report from a worker thread while it opens or checkpoints
    private readonly object gate = new();
    private readonly List<Notice> notices = new();

    /// <summary>The notices showing now, oldest first.</summary>
    public IReadOnlyList<Notice> Current
    {
        get
        {
            lock (gate)
            {
                return notices.ToArray();
            }
        }
    }

    /// <summary>Shows a notice; a line break in it (from a parser's or the system's message) becomes a space.</summary>
    public void Post(string text)
    {
        text = text.ReplaceLineEndings(" ");
        lock (gate)
        {
            notices.Add(new Notice(text, ShowSeconds));
        }
        Posted?.Invoke(text);
    }

    /// <summary>Raised for every notice, for the host's log.</summary>
    public event Action<string>? Posted;

    internal void Tick(float deltaTime)
    {
        lock (gate)
        {
            TickLocked(deltaTime);
        }
    }

    private void TickLocked(float deltaTime)
    {
        for (int i = notices.Count - 1; i >= 0; i--)
        {
            var left = notices[i].SecondsLeft - deltaTime;
            if (left <= 0f)
            {
                notices.RemoveAt(i);
            }
            else
            {
                notices[i] = notices[i] with { SecondsLeft = left };
            }
        }
    }
}

public readonly record struct Notice(string Text, float SecondsLeft);
