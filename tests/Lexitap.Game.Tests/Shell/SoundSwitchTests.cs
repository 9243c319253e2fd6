/*
 * Runs a small menu scene in a headless host to check the sound switch, its stored value and the
 * audio sources that follow it. BuildMenu makes a switch, one source with the obeying component
 * and one without it as a control. A press changes the store and the picture at once, but a source
 * takes up the stored state only when its scene loads, so the tests leave for a second scene and
 * return to see the effect. Loudness is judged by the volume the host recorded for the last sound
 * played.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The sound switch and the sources that obey it, in a menu-like scene and a second scene to go to and back.</summary>
public sealed class SoundSwitchTests
{
    private const int Menu = 1;
    private const int Elsewhere = 2;
    private const string On = "ui/sound-on";
    private const string Off = "ui/sound-off";
    private const float SceneVolume = 0.8f;

    // the sound switch of the menu built last: each load of the menu makes a new one
    private Button sound = null!;

    /// <summary>
    /// Runs on each load of the menu and replaces the sound field, so tests must read that field
    /// after a reload rather than keep an earlier button.
    /// </summary>
    private void BuildMenu(World world)
    {
        var canvas = UiKit.Canvas(world);
        var button = sound = UiKit.Button(canvas, "Sound", "", 0, 0, 160, 160, Color32.White, Color32.White);
        var toggle = button.Owner.AddComponent<VklVyklZvuk>();
        toggle.Img = button.Owner.GetComponent<Image>();
        toggle.Vkl = On;
        toggle.Vykl = Off;
        button.Bind(toggle.Act);

        // This source and the free one start at the same volume and differ in clip and in the
        // obeying component, so a volume of 0 on this one alone comes from that component.
        var obeying = world.CreateObject("Solved Sound").AddComponent<AudioSource>();
        obeying.Clip = Sounds.Solved;
        obeying.Volume = SceneVolume;
        obeying.Owner.AddComponent<ZvukNaAudioSources>();

        var free = world.CreateObject("Free Sound").AddComponent<AudioSource>();
        free.Clip = Sounds.Tap;
        free.Volume = SceneVolume;
    }

    /// <summary>
    /// The stored value goes in before the load, because the switch and the obeying source take
    /// their state from it as the scene starts. Null leaves the key unwritten, as for a new player.
    /// </summary>
    private HeadlessHost Start(int? stored)
    {
        var host = new HeadlessHost(new SceneMap().Add(Menu, BuildMenu).Add(Elsewhere, w => w.CreateObject("Elsewhere")));
        if (stored is int value)
        {
            host.Store.Write(SaveKeys.Zvuk, value);
        }
        host.Load(Menu);
        host.Step();
        return host;
    }

    private string? Shown() => sound.Owner.GetComponent<Image>()!.Picture;

    /// <summary>
    /// Plays the named source and takes the newest entry in the host's list, so the answer is the
    /// volume at this moment, not the one set when the scene was built.
    /// </summary>
    private static float PlayedVolume(HeadlessHost host, string source)
    {
        host.Find(source).GetComponent<AudioSource>()!.Play();
        return host.SoundsPlayed[^1].Volume;
    }

    private static void GoAwayAndBack(HeadlessHost host)
    {
        host.World.LoadScene(Elsewhere);
        host.Step();
        host.World.LoadScene(Menu);
        // the load takes effect at the end of this frame, its starts run in the next
        host.Step(2);
    }

    /// <summary>
    /// Only a stored 1 means off; a missing key, 0, 2 and -1 count as on. A press therefore writes
    /// 1 from any of those and 0 from 1.
    /// </summary>
    public static TheoryData<int?, string, int, string> Presses => new()
    {
        // stored, shown at start, written by a press, shown after it
        { null, On, 1, Off },
        { 0, On, 1, Off },
        { 2, On, 1, Off },
        { -1, On, 1, Off },
        { 1, Off, 0, On },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_switch_shows_the_stored_state_and_a_press_writes_the_other(int? stored, string atStart, int written, string afterPress)
    {
        using var host = Start(stored);
        Assert.Equal(atStart, Shown());

        host.Tap(sound.Owner);
        Assert.Equal((written, afterPress), (host.Store.Read(SaveKeys.Zvuk), Shown()));

        host.Tap(sound.Owner);
        // The second press must undo the first: if the first wrote 1 and showed off, this one
        // writes 0 and shows on, and the other way round.
        Assert.Equal((1 - written, written == 1 ? On : Off), (host.Store.Read(SaveKeys.Zvuk), Shown()));
    }

    /// <summary>
    /// Turning the switch on does not restore a source that was silenced at its start. Thirty
    /// seconds are run to show that no later frame does so either, and only the reload brings back
    /// 0.8.
    /// </summary>
    [Fact]
    public void Sound_off_silences_the_obeying_source_for_its_whole_scene_and_it_comes_back_on_the_next_load()
    {
        using var host = Start(1);
        Assert.Equal(0f, PlayedVolume(host, "Solved Sound"));
        Assert.Equal(SceneVolume, PlayedVolume(host, "Free Sound"));

        host.Tap(sound.Owner);
        host.RunFor(30f);
        Assert.Equal(0f, PlayedVolume(host, "Solved Sound"));

        GoAwayAndBack(host);
        Assert.Equal(SceneVolume, PlayedVolume(host, "Solved Sound"));
    }

    /// <summary>
    /// The mirror case: the source began at 0.8 and keeps it after the press, then drops to 0 on
    /// the reload. The free source stays at 0.8 throughout.
    /// </summary>
    [Fact]
    public void Sound_switched_off_mid_scene_reaches_the_sources_only_when_their_scene_loads_again()
    {
        using var host = Start(null);
        host.Tap(sound.Owner);
        host.RunFor(5f);
        Assert.Equal(SceneVolume, PlayedVolume(host, "Solved Sound"));

        GoAwayAndBack(host);
        Assert.Equal(0f, PlayedVolume(host, "Solved Sound"));
        Assert.Equal(SceneVolume, PlayedVolume(host, "Free Sound"));
        Assert.Equal(Off, Shown());
    }

    [Fact]
    public void The_end_of_game_wipe_turns_sound_on_again()
    {
        using var host = Start(1);
        host.Store.Write(SaveKeys.ENG, 1);
        EndOfGame.Wipe(host.Store);
        GoAwayAndBack(host);

        Assert.Equal(On, Shown());
        Assert.Equal(SceneVolume, PlayedVolume(host, "Solved Sound"));
        // A press that writes 1 shows that the switch itself counts as on after the wipe, not just
        // its picture.
        host.Tap(sound.Owner);
        Assert.Equal(1, host.Store.Read(SaveKeys.Zvuk));
    }
}
