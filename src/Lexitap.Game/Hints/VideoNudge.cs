using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Hints;

/// <summary>
/// Makes the rewarded-video button pulse for a moment when the player is short of gold, but only while a video is
/// loaded: a button that cannot play one is not pointed at. With calm motion it stays swollen for that moment instead.
/// </summary>
public sealed class VideoNudge : Component
{
    /// <summary>How long the pulse lasts, and how many times the button swells in it.</summary>
    public const float Lasts = 1.5f;
    public const int Swells = 3;

    private Image? image;
    private float width;
    private float height;
    private float left;

    /// <summary>The button is pulsing.</summary>
    public bool Pulsing => left > 0f;

    protected override void Start()
    {
        image = Owner.GetComponent<Image>();
        if (image != null)
        {
            (width, height) = (image.Width, image.Height);
        }
    }

    public void Nudge()
    {
        if (ShowAdMobADS.In(World).CheckLoadingAds(ShowAdMobADS.typeADS.RewardVideo))
        {
            left = Lasts;
        }
    }

    protected override void Update()
    {
        if (left <= 0f || image == null)
        {
            return;
        }
        left = MathF.Max(0f, left - DeltaTime);
        float along = 1f - left / Lasts;
        float grow = left <= 0f ? 0f : World.Looks.CalmMotion ? 0.08f : 0.08f * MathF.Abs(MathF.Sin(MathF.PI * Swells * along));
        image.SetSize(width * (1f + grow), height * (1f + grow));
    }
}
