using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Platform;

/// <summary>
/// Short messages for the player about the game itself (a damaged save moved aside, a folder that cannot be
/// written), shown above everything else. Most show for <see cref="ShowSeconds"/> and fade; one that stays (news
/// about the player's progress) keeps its place with a close button until the player closes it, by clicking the
/// button or with Escape. The world hands the notices each frame's input before anything else: a touch that
/// begins on a notice's strip is theirs, so a click on a notice never reaches the game beneath it.
/// </summary>
public sealed class NoticeBoard
{
    public const float ShowSeconds = 8f;

    // the saved state may report from a worker thread while it opens or checkpoints
    private readonly object gate = new();
    private readonly List<Notice> notices = new();
    // fingers that went down on a strip, with the notice whose close button they went down on (0: none)
    private readonly Dictionary<int, int> fingers = new();
    private readonly List<NoticeStrip> strips = new();
    private int lastId;

    /// <summary>The notices showing now, oldest first.</summary>
    /// <summary>How many times its size a notice's text is drawn: the player's text size, set by the game.</summary>
    public float TextFactor { get; set; } = 1f;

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

    /// <summary>
    /// Shows a notice; a line break in it (from a parser's or the system's message) becomes a space. One that
    /// <paramref name="stays"/> shows until the player closes it; the same text posted again while it shows moves
    /// to the end instead of showing twice.
    /// </summary>
    public void Post(string text, bool stays = false)
    {
        text = text.ReplaceLineEndings(" ");
        lock (gate)
        {
            if (stays)
            {
                notices.RemoveAll(n => n.Stays && n.Text == text);
            }
            notices.Add(new Notice(++lastId, text, ShowSeconds, stays));
        }
        Posted?.Invoke(text);
    }

    /// <summary>Closes the notice with the id, as its close button does; false when it is not showing.</summary>
    public bool Close(int id)
    {
        lock (gate)
        {
            return notices.RemoveAll(n => n.Id == id) > 0;
        }
    }

    /// <summary>Raised for every notice, for the host's log.</summary>
    public event Action<string>? Posted;

    internal void Tick(float deltaTime)
    {
        lock (gate)
        {
            for (int i = notices.Count - 1; i >= 0; i--)
            {
                if (notices[i].Stays)
                {
                    continue;
                }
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

    /// <summary>
    /// Takes what of the frame's input belongs to the notices and answers the rest, for the game: the touches
    /// that began on a strip (a release on the close button it began on closes that notice) and Escape while a
    /// notice stays (it closes the newest one).
    /// </summary>
    internal FrameInput TakeInput(CanvasGeometry canvas, ITextMeasurer text, FrameInput input)
    {
        if (fingers.Count == 0 && (input.TouchCount == 0 || Count == 0) && !(input.KeyDown(Key.Escape) && AnyStays()))
        {
            return input;
        }
        return TakeFrom(canvas, text, input);
    }

    // apart from TakeInput: the closure over what is taken is made on entry to the method that holds it, and a
    // frame without a touch on a notice should make none
    private FrameInput TakeFrom(CanvasGeometry canvas, ITextMeasurer text, FrameInput input)
    {
        NoticeStrips.Of(Current, text, strips, canvas.Height, TextFactor);
        bool escape = false;
        if (input.KeyDown(Key.Escape) && strips.LastOrDefault(s => s.Notice.Stays) is { Notice.Id: > 0 } newest)
        {
            Close(newest.Notice.Id);
            escape = true;
        }
        var taken = new HashSet<int>();
        foreach (var touch in input.Touches)
        {
            var at = canvas.ToCanvas(touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                fingers.Remove(touch.FingerId);
                if (strips.FirstOrDefault(s => s.Area.Contains(at)) is { Notice.Id: > 0 } hit)
                {
                    fingers[touch.FingerId] = hit.Close is { } close && close.Contains(at) ? hit.Notice.Id : 0;
                }
            }
            if (!fingers.TryGetValue(touch.FingerId, out int closing))
            {
                continue;
            }
            taken.Add(touch.FingerId);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.Remove(touch.FingerId);
                if (touch.Phase == TouchPhase.Ended && closing > 0
                    && strips.FirstOrDefault(s => s.Notice.Id == closing).Close is { } button && button.Contains(at))
                {
                    Close(closing);
                }
            }
        }
        return taken.Count == 0 && !escape ? input : InputWithout.Touches(input, t => taken.Contains(t.FingerId), escape ? Key.Escape : null);
    }

    private int Count
    {
        get
        {
            lock (gate)
            {
                return notices.Count;
            }
        }
    }

    private bool AnyStays()
    {
        lock (gate)
        {
            return notices.Exists(n => n.Stays);
        }
    }
}

/// <param name="Id">Tells this notice from any other, for closing it.</param>
/// <param name="Text">One paragraph.</param>
/// <param name="SecondsLeft">Until it is gone, for one that fades; a notice that stays keeps its full time.</param>
/// <param name="Stays">It shows until the player closes it.</param>
public readonly record struct Notice(int Id, string Text, float SecondsLeft, bool Stays = false);
