using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;

namespace Lexitap.Game.Levels;

/// <summary>
/// The info button: opens and closes the panel (hiding the banner while it is open) and, after 30 seconds without
/// a new touch anywhere, raises its animation flag "Act" to draw attention.
/// </summary>
public sealed class ButtonReturnInfo : Component
{
    public const string AttentionFlag = "Act";
    public const float IdleSeconds = 30f;

    /// <summary><c>Terminy</c>: terms — the panel has three scrollers that are switched together.</summary>
    public bool Terminy;

    /// <summary>The info panel; open while it is active in the hierarchy.</summary>
    public SceneObject? Info;

    /// <summary><c>Scr</c>: scroller — the first, always switched.</summary>
    public ScrollInf? Scr;

    /// <summary><c>Scr2</c>: second scroller — switched only with <see cref="Terminy"/>.</summary>
    public ScrollInf? Scr2;

    /// <summary><c>Scr3</c>: third scroller — switched only with <see cref="Terminy"/>.</summary>
    public ScrollInf? Scr3;

    /// <summary>Seconds left before the attention animation.</summary>
    public float x = IdleSeconds;

    public void Act()
    {
        if (Info == null)
        {
            return;
        }
        bool open = Info.ActiveInHierarchy;
        if (open)
        {
            Info.Hide();
            ShowAdMobADS.In(World).ShowHideBanner(true);
        }
        else
        {
            Info.Show();
            Owner.GetComponent<Animator>()?.SetBool(AttentionFlag, false);
            ShowAdMobADS.In(World).ShowHideBanner(false);
        }
        SetScrollers(!open);
    }

    protected override void Update()
    {
        var animator = Owner.GetComponent<Animator>();
        x -= DeltaTime;
        if (x < 0f)
        {
            animator?.SetBool(AttentionFlag, true);
            x = IdleSeconds;
        }
        var input = Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began)
            {
                x = IdleSeconds;
                animator?.SetBool(AttentionFlag, false);
            }
        }
    }

    private void SetScrollers(bool on)
    {
        if (Scr != null)
        {
            Scr.Enabled = on;
        }
        if (Terminy)
        {
            if (Scr2 != null)
            {
                Scr2.Enabled = on;
            }
            if (Scr3 != null)
            {
                Scr3.Enabled = on;
            }
        }
    }
}
