/*
 * Checks how saved word flags become what the player sees: the current item of the level list, the
 * word a level opens at, the progress label, and the selector after a level's last word. Where
 * flags matter they are written to the headless host's store before the scene loads, because the
 * components read them as the scene starts. A test then steps the host so the component can act,
 * and reads the scene objects back. Build makes the list scene and Words makes a level of numbered
 * words, while the label and selector tests lay out their own objects.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;

namespace Lexitap.Game.Tests.Levels;

public sealed class LevelMapTests
{
    /// <summary>
    /// Unlike the greys expected for finished levels, so a closed item that still has this colour
    /// was left alone by the map.
    /// </summary>
    private static readonly Color32 Scene = new(10, 20, 30, 255);

    /// <summary>
    /// The test that receives this owns Host and disposes it. Open and Closed run parallel: the
    /// same index in both is the same row of the list.
    /// </summary>
    private sealed record ListScene(HeadlessHost Host, VklNovyeUr Map, List<SceneObject> Open, List<SceneObject> Closed, SceneObject List);

    /// <summary>
    /// Runs the state callback before the scene loads, so the flags are in the store when the map
    /// starts, and returns after one step, with the map's work done.
    /// </summary>
    private static ListScene Build(Action<Lexitap.Engine.Platform.ISavedState> state, bool eng = false, bool tur = false)
    {
        var host = new HeadlessHost();
        state(host.Store);
        VklNovyeUr? map = null;
        var open = new List<SceneObject>();
        var closed = new List<SceneObject>();
        SceneObject? list = null;
        host.Load(world =>
        {
            list = world.CreateObject("List");
            // Y equals the first entry of Koordinaty, so a list whose current item is 0 stays
            // where it is. X is not zero, so a test can tell that only Y is changed.
            list.LocalPosition = new(5, 400, 0);
            for (int i = 0; i < GameSize.Levels; i++)
            {
                var o = world.CreateObject("Open " + i, list);
                var button = o.AddComponent<Button>();
                // Open items start hidden and not interactable, so finding one shown and enabled
                // proves that the map did it.
                button.Interactable = false;
                o.Hide();
                open.Add(o);
                var c = world.CreateObject("Closed " + i, list);
                c.AddComponent<Image>().Color = Scene;
                closed.Add(c);
            }
            map = list.AddComponent<VklNovyeUr>();
            map.Open = open;
            map.Closed = closed;
            // One list height for each row, by the same index as Open and Closed: row 0 is at 400,
            // row 3 at 1000.
            map.Koordinaty = Enumerable.Range(0, GameSize.Levels).Select(i => 400f + 200f * i).ToList();
            map.ENG = eng;
            map.TUR = tur;
        });
        host.Step();
        return new ListScene(host, map!, open, closed, list!);
    }

    private static Color32 ColourOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    [Fact]
    public void A_fresh_install_makes_the_first_item_current_and_leaves_the_rest_locked_and_the_list_still()
    {
        var s = Build(_ => { });
        using (s.Host)
        {
            Assert.True(s.Open[0].ActiveSelf);
            Assert.True(s.Open[0].GetComponent<Button>()!.Interactable);
            Assert.False(s.Closed[0].ActiveSelf);
            Assert.All(s.Open.Skip(1), o => Assert.False(o.ActiveSelf));
            Assert.All(s.Closed.Skip(1), c => Assert.Equal(Scene, ColourOf(c)));
            Assert.Equal(400f, s.List.LocalPosition.Y);
            Assert.False(s.Map.Stop);
        }
    }

    /// <summary>
    /// Level numbers start at 1 and list indexes at 0, so finishing level n makes index n current:
    /// levels 1 to 3 finished give index 3, the fourth row. With 20 and 21 both finished the
    /// current index stays at 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 20 }, 20)]
    [InlineData(new[] { 20, 21 }, 20)]
    public void The_highest_item_after_a_finished_level_is_current_and_lower_finished_ones_turn_grey(int[] finished, int current)
    {
        var s = Build(store =>
        {
            foreach (var level in finished)
            {
                // The flag of word 100 alone marks a level as finished; the flags of words 1 to 99
                // are not needed here.
                store.Write("Level" + level + "Slovo100", 1);
            }
        });
        using (s.Host)
        {
            Assert.True(s.Open[current].ActiveSelf);
            Assert.False(s.Closed[current].ActiveSelf);
            // The list is moved to the current row's own coordinate, for example 1000 for index 3,
            // and keeps its X.
            Assert.Equal(400f + 200f * current, s.List.LocalPosition.Y);
            Assert.Equal(5f, s.List.LocalPosition.X);
            // the first level stays open until it is finished, whatever lies above it
            Assert.Equal(!finished.Contains(1), s.Open[0].ActiveSelf);
            // While level 1 is unfinished, row 0 is still open and would fail the check below that
            // the other open items are hidden, so the loop starts at row 1.
            for (int i = finished.Contains(1) ? 0 : 1; i < GameSize.Levels; i++)
            {
                if (i == current)
                {
                    continue;
                }
                // Row i above 0 is grey when the flag of level i is set, and row 0 goes by level 1
                // with a fainter alpha of 100. For levels 1 to 3 finished, row 0 has alpha 100,
                // rows 1 and 2 have 255, and row 3 is current and skipped. For level 20 alone,
                // rows 1 to 19 keep the scene's colour.
                var expected = i == 0 && finished.Contains(1) ? new Color32(96, 96, 96, 100)
                    : finished.Contains(i) ? new Color32(96, 96, 96, 255)
                    : Scene;
                Assert.Equal(expected, ColourOf(s.Closed[i]));
                Assert.False(s.Open[i].ActiveSelf);
            }
        }
    }

    /// <summary>
    /// The Turkish key finishes level 1 and the English key level 2, so the open row tells which
    /// set was read: row 1 means Turkish, row 2 would mean English.
    /// </summary>
    [Fact]
    public void A_list_with_both_language_flags_reads_the_Turkish_keys()
    {
        var s = Build(store =>
        {
            store.Write("Level1SlovoTUR100", 1);
            store.Write("Level2SlovoENG100", 1);
        }, eng: true, tur: true);
        using (s.Host)
        {
            Assert.True(s.Open[1].ActiveSelf);
            Assert.False(s.Open[2].ActiveSelf);
        }
    }

    /// <summary>
    /// Loads a level whose words are named by their numbers from 1 and start hidden, so the names
    /// of the active ones say what VklUrovnja opened. It can be called again on the same host: the
    /// scene is built anew and the store keeps its flags.
    /// </summary>
    private static List<SceneObject> Words(HeadlessHost host, int count, string prefix)
    {
        var words = new List<SceneObject>();
        host.Load(world =>
        {
            var level = world.CreateObject("Level");
            for (int k = 1; k <= count; k++)
            {
                var w = world.CreateObject(k.ToString(), level);
                w.Hide();
                words.Add(w);
            }
            var first = level.AddComponent<VklUrovnja>();
            first.Slova = words;
            first.NamePrefs = prefix;
        });
        host.Step();
        return words;
    }

    /// <summary>
    /// Only the highest solved word counts, and gaps below it are not gone back to: with 2 and 9
    /// solved, word 10 opens and not word 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 6)]
    [InlineData(new[] { 7 }, 8)]
    [InlineData(new[] { 2, 9 }, 10)]
    public void A_level_opens_at_the_word_after_the_highest_solved(int[] solved, int shown)
    {
        using var host = new HeadlessHost();
        foreach (var k in solved)
        {
            host.Store.Write("Level2SlovoENG" + k, 1);
        }
        var words = Words(host, 100, "Level2SlovoENG");
        Assert.Equal([shown], words.Where(w => w.ActiveSelf).Select(w => int.Parse(w.Name)));
    }

    [Fact]
    public void With_words_1_to_99_solved_word_100_opens_and_with_all_100_none()
    {
        using var host = new HeadlessHost();
        for (int k = 1; k <= 99; k++)
        {
            host.Store.Write("Level1Slovo" + k, 1);
        }
        Assert.Equal(["100"], Words(host, 100, "Level1Slovo").Where(w => w.ActiveSelf).Select(w => w.Name));
        // The flag is written after the first level has already opened, so the level is loaded a
        // second time to read it. No word follows 100, so nothing is shown.
        host.Store.Write("Level1Slovo100", 1);
        Assert.DoesNotContain(Words(host, 100, "Level1Slovo"), w => w.ActiveSelf);
    }

    /// <summary>
    /// With both flags set the label reads the English keys, the reverse of the level list, which
    /// reads the Turkish ones. That is why 37 solved Turkish words still give 0/100 in the last
    /// case.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Level3Slovo", "37/100")]
    [InlineData(false, true, "Level3SlovoTUR", "37/100")]
    [InlineData(true, true, "Level3SlovoENG", "37/100")]
    [InlineData(true, true, "Level3SlovoTUR", "0/100")]
    public void The_progress_label_shows_the_highest_solved_word_over_the_total(bool eng, bool tur, string prefix, string shown)
    {
        using var host = new HeadlessHost();
        for (int k = 1; k <= 37; k++)
        {
            host.Store.Write(prefix + k, 1);
        }
        TextLabel? label = null;
        host.Load(world =>
        {
            var o = world.CreateObject("Progress");
            label = o.AddComponent<TextLabel>();
            var count = o.AddComponent<SkolkoUgadSlov>();
            count.Level = "3";
            count.KolVopr = 100;
            count.ENG = eng;
            count.TUR = tur;
        });
        host.Step();
        Assert.Equal(shown, label!.Text);
    }

    [Fact]
    public void After_the_last_word_the_selector_marks_the_level_finished_opens_the_next_and_the_level_goes_ten_seconds_later()
    {
        OtklUrovnjaPosle100Slova? after = null;
        var act = new List<SceneObject>();
        var deact = new List<SceneObject>();
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.02f });
        host.Load(world =>
        {
            var selector = world.CreateObject("Selector");
            var strip = world.CreateObject("Strip", selector);
            for (int i = 0; i < 6; i++)
            {
                var a = world.CreateObject("Act " + i, strip);
                a.AddComponent<Image>();
                act.Add(a);
                var d = world.CreateObject("Deact " + i, strip);
                d.AddComponent<Image>();
                deact.Add(d);
            }
            // Hidden before Acts is called, so finding the selector active afterwards proves that
            // Acts showed it.
            selector.Hide();
            world.CreateObject("Level").AddComponent<Image>();
            after = world.CreateObject("After").AddComponent<OtklUrovnjaPosle100Slova>();
            after.Scroll = strip;
            after.x = -900f;
            // A zero-based index of the level to open: Acts turns row 3 into a finished grey one
            // and opens row 4.
            after.i = 4;
            after.Act = act;
            after.Deact = deact;
            after.VybUr = selector;
            after.LevelRod = world.Find("Level");
        });
        host.Step();
        after!.Acts();
        Assert.True(host.Find("Selector").ActiveSelf);
        Assert.Equal(-900f, host.Find("Selector/Strip").LocalPosition.X);
        Assert.False(act[3].ActiveSelf);
        Assert.True(deact[3].ActiveSelf);
        Assert.Equal(new Color32(96, 96, 96, 255), deact[3].GetComponent<Image>()!.Color);
        Assert.True(act[4].ActiveSelf);
        // Read straight after Acts with no step between, so this is the size at which the opened
        // item starts.
        Assert.Equal((275f, 275f), (act[4].GetComponent<Image>()!.Width, act[4].GetComponent<Image>()!.Height));
        Assert.False(deact[4].ActiveSelf);

        var level = host.Find("Level");
        // The two runs bracket the ten seconds: the level is still there after 9.9 and gone by
        // 10.1. At 0.02 seconds a frame the margin of 0.1 is five frames.
        host.RunFor(9.9f);
        Assert.False(level.IsDestroyed);
        host.RunFor(0.2f);
        Assert.True(level.IsDestroyed);
    }
}
