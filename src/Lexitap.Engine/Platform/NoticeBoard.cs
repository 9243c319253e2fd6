namespace Lexitap.Engine.Platform;

/// <summary>
/// Short messages for the player about the game itself (a damaged save moved aside, a folder that cannot be
/// written); the host shows each for a while above everything else.
/// </summary>
public sealed class NoticeBoard
{
    public const float ShowSeconds = 8f;

    private readonly List<Notice> notices = new();

    public IReadOnlyList<Notice> Current => notices;

    public void Post(string text)
    {
        notices.Add(new Notice(text, ShowSeconds));
        Posted?.Invoke(text);
    }

    /// <summary>Raised for every notice, for the host's log.</summary>
    public event Action<string>? Posted;

    internal void Tick(float deltaTime)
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
