using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// The rewarded-video button any screen can place: a video picture, "+3" and a coin on a red face, bound to
/// <see cref="Reklama.Pokaz"/>, dimmed while no video is loaded. The screen's gold sounds, when given, jingle for
/// every video it pays.
/// </summary>
public static class RewardedVideoButton
{
    public const string ObjectName = "Rewarded Video";

    public const float Width = 320f;

    public const float Height = 140f;

    public static RewardedVideoParts Place(SceneObject parent, float x, float y, GoldSounds? sounds = null)
    {
        var theme = parent.World.Theme;
        var button = UiKit.Button(parent, ObjectName, "", x, y, Width, Height, theme.VideoRed, theme.White);
        var o = button.Owner;
        var video = UiKit.Icon(o, Pictures.Video, -95f, 0f, 96f, "Video");
        // between the clapperboard and the coin, which do not grow: a larger "+3" gives up what that room cannot hold
        var reward = UiKit.Label(o, "Reward", "+" + Reklama.Reward, 20f, 0f, 66f, theme.White, 110f, 90f, bold: true);
        TextSizes.Of(o.Root).MayShrinkToDesign(reward);
        var coin = UiKit.Icon(o, Pictures.Coin, 110f, 0f, 64f, "Coin");

        var reklama = o.AddComponent<Reklama>();
        button.Bind(reklama.Pokaz);
        sounds?.Hear(reklama);

        var readiness = o.AddComponent<RewardedVideoReadiness>();
        readiness.Target = button;
        readiness.Images = [o.GetComponent<Image>()!, video, coin];
        readiness.Labels = [reward];
        return new RewardedVideoParts(button, reward);
    }
}

/// <summary>The rewarded-video button and its "+3" label.</summary>
public sealed record RewardedVideoParts(Button Button, TextLabel Reward);
