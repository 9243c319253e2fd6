using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// The info button's attention animation: while its animator's flag is up, the button breathes; with calm motion it
/// stays at its largest instead, a still cue for as long as the flag is up.
/// </summary>
public sealed class AttentionPulse : Component
{
    /// <summary>The animator flag that makes the button breathe, the info button's "Act".</summary>
    public string Flag = ButtonReturnInfo.AttentionFlag;

    private Image? image;
    private Animator? animator;
    private float width;
    private float height;
    private float phase;

    protected override void Start()
    {
        image = Owner.GetComponent<Image>();
        animator = Owner.GetComponent<Animator>();
        if (image != null)
        {
            width = image.Width;
            height = image.Height;
        }
    }

    protected override void Update()
    {
        if (image == null || animator == null)
        {
            return;
        }
        float grow = 0f;
        if (animator.GetBool(Flag))
        {
            phase += DeltaTime * 5f;
            grow = World.Looks.CalmMotion ? 0.12f : 0.12f * (0.5f + 0.5f * MathF.Sin(phase));
        }
        else
        {
            phase = 0f;
        }
        image.SetSize(width * (1f + grow), height * (1f + grow));
    }
}
