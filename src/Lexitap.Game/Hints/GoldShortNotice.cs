using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Hints;

/// <summary>
/// The line under the hint bar that says why a hint was refused: too little gold, and where more comes from. It
/// stays a few seconds, or until the gold pays for a letter; as it comes up, the rewarded-video button is nudged when a video is there to watch.
/// </summary>
public sealed class GoldShortNotice : Component
{
    /// <summary>Seconds the line stays up after the last refusal.</summary>
    public const float ShownFor = 3f;

    /// <summary>The line itself, hidden while there is nothing to say.</summary>
    public TextLabel? Message;

    /// <summary>The card the line is written on, shown and hidden with it.</summary>
    public SceneObject? Backing;

    /// <summary>The rewarded-video button's nudge.</summary>
    public VideoNudge? Video;

    private float left;

    /// <summary>The line is up.</summary>
    public bool Shown => Message is { Owner.ActiveSelf: true };

    /// <summary>Raised after a hint has been refused and the line has come up, with what the line says.</summary>
    public event Action<string>? HintRefused;

    /// <summary>A hint was refused: the line comes up (or stays longer), and the video button is nudged.</summary>
    public void Refused()
    {
        left = ShownFor;
        Backing?.Show();
        Message?.Owner.Show();
        Video?.Nudge();
        HintRefused?.Invoke(Message?.Text ?? "");
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left -= DeltaTime;
        // gone when its time is up, or as soon as the gold pays for a letter (a video watched)
        if (left <= 0f || Store.Read(SaveKeys.Golda) >= OtkrytBukvu.Price)
        {
            left = 0f;
            Backing?.Hide();
            Message?.Owner.Hide();
        }
    }
}
