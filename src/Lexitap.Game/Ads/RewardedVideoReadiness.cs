using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Ads;

/// <summary>Dims the rewarded-video button and turns it off while no video is loaded, asking the ad service every frame.</summary>
public sealed class RewardedVideoReadiness : Component
{
    /// <summary>Alpha of the button's parts while no video is ready.</summary>
    public const byte DimAlpha = 90;

    /// <summary>The rewarded-video button, turned off while no video is loaded.</summary>
    public Button? Target;

    /// <summary>The button's images, dimmed while no video is loaded.</summary>
    public List<Image> Images = new();

    /// <summary>The button's labels, dimmed with the images.</summary>
    public List<TextLabel> Labels = new();

    // only the alphas are kept: the colours themselves follow a theme chosen meanwhile
    private readonly List<byte> imageAlphas = new();
    private readonly List<byte> labelAlphas = new();
    private bool? ready;

    protected override void Start()
    {
        imageAlphas.AddRange(Images.Select(i => i.Color.A));
        labelAlphas.AddRange(Labels.Select(l => l.Color.A));
    }

    protected override void Update()
    {
        bool now = ShowAdMobADS.In(World).CheckLoadingAds(ShowAdMobADS.typeADS.RewardVideo);
        if (now == ready)
        {
            return;
        }
        ready = now;
        if (Target != null)
        {
            Target.Interactable = now;
        }
        for (int i = 0; i < Images.Count; i++)
        {
            Images[i].Color = Look(Images[i].Color, imageAlphas[i], now);
        }
        for (int i = 0; i < Labels.Count; i++)
        {
            Labels[i].Color = Look(Labels[i].Color, labelAlphas[i], now);
        }
    }

    private static Color32 Look(Color32 colour, byte alpha, bool ready) => colour with { A = ready ? alpha : Math.Min(alpha, DimAlpha) };
}
