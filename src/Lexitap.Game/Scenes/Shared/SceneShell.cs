using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// What every screen of the game carries besides its own content: the camera that is made once and kept, the
/// sounds (each silenced at its start while sound is off), the gold's sounds and the sound switch.
/// </summary>
public static class SceneShell
{
    /// <summary>The tile tap plays on every letter; it is kept softer than the rest.</summary>
    public const float TapVolume = 0.6f;

    public static ScreenSounds Place(World world)
    {
        var theme = world.Theme;
        CameraTemplate.Place(world, theme.Paper);
        // the colours of the screen follow a theme chosen while it shows
        world.CreateObject("Theme").AddComponent<FollowTheme>();
        var holder = world.CreateObject("Sounds");
        var sounds = new ScreenSounds(
            Sound(holder, "Solved", Sounds.Solved, 1f),
            Sound(holder, "Wrong", Sounds.Wrong, 1f),
            Sound(holder, "Tap", Sounds.Tap, TapVolume),
            Sound(holder, "Hint", Sounds.Hint, 1f),
            Sound(holder, "Coins", Sounds.Coins, 1f),
            holder.AddComponent<GoldSounds>());
        sounds.Gold.Spent = sounds.Hint;
        sounds.Gold.Earned = sounds.Coins;
        return sounds;
    }

    /// <summary>The screen's voice for spoken play: its title, the button the focus ring moves onto, the notices.</summary>
    public static SpokenScreen Voice(World world, string title, Language language)
    {
        var voice = world.CreateObject("Voice").AddComponent<SpokenScreen>();
        voice.Title = title;
        voice.Language = language;
        return voice;
    }

    /// <summary>The sound switch: a button showing the speaker on or off.</summary>
    public static SoundSwitchParts SoundSwitch(SceneObject parent, float x, float y)
    {
        var theme = parent.World.Theme;
        var button = UiKit.Button(parent, "Sound", "", x, y, 110f, 110f, theme.Card, theme.Ink);
        var icon = UiKit.Icon(button.Owner, Pictures.SoundOn, 0, 0, 76f);
        var toggle = button.Owner.AddComponent<VklVyklZvuk>();
        toggle.Img = icon;
        toggle.Vkl = Pictures.SoundOn;
        toggle.Vykl = Pictures.SoundOff;
        button.Bind(toggle.Act);
        return new SoundSwitchParts(button, icon);
    }

    private static AudioSource Sound(SceneObject holder, string name, string clip, float volume)
    {
        var o = holder.World.CreateObject(name, holder);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        o.AddComponent<ZvukNaAudioSources>();
        return source;
    }
}

/// <summary>The sound switch: its button and the speaker picture on it.</summary>
public sealed record SoundSwitchParts(Button Button, Image Icon);

/// <summary>The sound sources of a screen, and the gold's sounds, which hints and rewarded videos are wired to.</summary>
public sealed record ScreenSounds(AudioSource Solved, AudioSource Wrong, AudioSource Tap, AudioSource Hint, AudioSource Coins, GoldSounds Gold);
