/*
 * Checks the JSON picture of the running world that UiDump.Build makes, and the file that
 * UiDumpFile keeps of it. SmallWorld builds a fixed scene in a headless host, a test changes or
 * steps it, and Dump, Object and Rect read the result back. Expected positions follow from the
 * window size and from a text measurer with fixed character widths, so no real font is involved.
 * Changes to the scene go through the host before a new dump is taken, as a parsed dump is a
 * snapshot.
 */
using System.Numerics;
using System.Text.Json;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Desktop.Tests.Diagnostics;

public class UiDumpTests
{
    // a 540 × 960 window: half a pixel per design unit, no letterbox
    private static HeadlessHost SmallWorld()
    {
        // Half a pixel per unit makes the canvas 1080 × 1920 units. Canvas positions count from
        // its centre with y upwards, while the dump counts pixels from the top left with y
        // downwards.
        var host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960, Text = new FixedWidthMeasurer() });
        host.Load(world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();

            var canvas = world.CreateObject("Canvas");
            canvas.Tag = "Canvas";
            canvas.AddComponent<TapReceiver>();

            // Panel is made before Note, and Title is its child, which fixes the order the listing
            // test expects: a parent, then its children, then the next sibling.
            var panel = world.CreateObject("Panel", canvas);
            panel.LocalPosition = new Vector3(0, 480, 0);
            var image = panel.AddComponent<Image>();
            image.SetSize(200, 100);
            image.Color = new Color32(10, 20, 30, 40);
            image.Picture = "clue/1f34e";
            var button = panel.AddComponent<Button>();
            // Starts disabled so that the dump has a false value to show; tests that need a
            // working button switch it on themselves.
            button.Interactable = false;

            var title = world.CreateObject("Title", panel);
            var label = title.AddComponent<TextLabel>();
            label.Text = "Lexitap";
            label.FontSize = 40;
            label.Color = new Color32(1, 2, 3, 255);

            var note = world.CreateObject("Note", canvas);
            note.LocalPosition = new Vector3(-200, -400, 0);
            var lines = note.AddComponent<TextLabel>();
            lines.Text = "Ab\nCdef Ğ";
            lines.FontSize = 40;

            // Inside is not hidden itself, only its parent is, so its absence from the dump shows
            // that hiding covers the whole branch.
            var hidden = world.CreateObject("Hidden", canvas);
            hidden.AddComponent<TextLabel>().Text = "not shown";
            world.CreateObject("Inside", hidden);
            hidden.Hide();
        });
        host.Step();
        return host;
    }

    /// <summary>
    /// Builds and parses a fresh dump on each call; elements taken from an earlier one do not
    /// follow later changes to the world.
    /// </summary>
    private static JsonElement Dump(HeadlessHost host) =>
        JsonDocument.Parse(UiDump.Build(host.World)).RootElement;

    /// <summary>
    /// Single throws when the path is missing or listed twice, so a lookup is also a check that the
    /// object appears exactly once.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    /// <summary>
    /// Puts the rectangle in the order x, y, width, height, with x and y the top left corner, so
    /// that it can be compared with one array.
    /// </summary>
    private static float[] Rect(JsonElement o)
    {
        var r = o.GetProperty("rect");
        return [r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("w").GetSingle(), r.GetProperty("h").GetSingle()];
    }

    [Fact]
    public void Active_objects_are_listed_in_drawing_order_and_hidden_ones_left_out()
    {
        using var host = SmallWorld();
        var dump = Dump(host);

        var paths = dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToArray();

        // Neither Hidden nor its child Inside may be here; comparing the full array checks the
        // order and the absence together.
        Assert.Equal(["Main Camera", "Canvas", "Canvas/Panel", "Canvas/Panel/Title", "Canvas/Note"], paths);
        Assert.Equal(540, dump.GetProperty("width").GetInt32());
        Assert.Equal(960, dump.GetProperty("height").GetInt32());
        Assert.Equal("MainCamera", Object(dump, "Main Camera").GetProperty("tag").GetString());
    }

    [Fact]
    public void An_image_is_placed_in_window_pixels_counted_from_the_top_left()
    {
        using var host = SmallWorld();

        var panel = Object(Dump(host), "Canvas/Panel");

        // centre (0, 480) on the canvas is (270, 240) from the top-left; 200 × 100 units are 100 × 50 pixels
        Assert.Equal([220f, 215f, 100f, 50f], Rect(panel));
        var image = panel.GetProperty("image");
        Assert.Equal("clue/1f34e", image.GetProperty("picture").GetString());
        Assert.Equal([10, 20, 30, 40], image.GetProperty("color").EnumerateArray().Select(c => c.GetInt32()));
        // The button's "enabled" follows Interactable: a disabled button is still listed, with
        // false.
        Assert.False(panel.GetProperty("button").GetProperty("enabled").GetBoolean());
    }

    [Fact]
    public void A_label_shows_its_text_colour_and_the_box_its_lines_take()
    {
        using var host = SmallWorld();
        var dump = Dump(host);

        var title = Object(dump, "Canvas/Panel/Title").GetProperty("label");
        Assert.Equal("Lexitap", title.GetProperty("text").GetString());
        Assert.Equal([1, 2, 3, 255], title.GetProperty("color").EnumerateArray().Select(c => c.GetInt32()));

        // two lines of 40 units, the wider 6 characters of 20 units: 120 × 80 units, centred on (-200, -400)
        var note = Object(dump, "Canvas/Note");
        Assert.Equal("Ab\nCdef Ğ", note.GetProperty("label").GetProperty("text").GetString());
        // The centre lies at 270 - 100 = 170 across and 480 + 200 = 680 down. The box is 60 × 40
        // pixels, so its corner is at 170 - 30 = 140 and 680 - 20 = 660.
        Assert.Equal([140f, 660f, 60f, 40f], Rect(note));
    }

    [Fact]
    public void The_dump_follows_the_world_as_it_changes()
    {
        using var host = SmallWorld();

        // One change of each kind: a button's state, a text outside the Latin alphabet, and an
        // object that disappears.
        host.Find("Canvas/Panel").GetComponent<Button>()!.Interactable = true;
        host.Find("Canvas/Panel/Title").GetComponent<TextLabel>()!.Text = "Уровень 2";
        host.Find("Canvas/Note").Hide();
        host.Step();
        var dump = Dump(host);

        Assert.True(Object(dump, "Canvas/Panel").GetProperty("button").GetProperty("enabled").GetBoolean());
        Assert.Equal("Уровень 2", Object(dump, "Canvas/Panel/Title").GetProperty("label").GetProperty("text").GetString());
        Assert.DoesNotContain(dump.GetProperty("objects").EnumerateArray(), o => o.GetProperty("path").GetString() == "Canvas/Note");
    }

    [Fact]
    public void The_object_with_the_focus_ring_is_marked_focused_and_no_other_is()
    {
        using var host = SmallWorld();
        var panel = host.Find("Canvas/Panel");
        // The button has to be enabled first, since the Tab press below is expected to land on it
        // and the scene has no other button.
        panel.GetComponent<Button>()!.Interactable = true;
        host.Find("Canvas").AddComponent<KeyFocus>();
        host.Step();
        // Before any key is pressed nothing has the ring. The property is then absent altogether
        // rather than false, which is why these checks use TryGetProperty.
        Assert.DoesNotContain(Dump(host).GetProperty("objects").EnumerateArray(), o => o.TryGetProperty("focused", out _));

        host.PressKey(Key.Tab);
        var marked = Dump(host).GetProperty("objects").EnumerateArray().Where(o => o.TryGetProperty("focused", out _)).ToList();
        Assert.Equal("Canvas/Panel", Assert.Single(marked).GetProperty("path").GetString());
        Assert.True(marked[0].GetProperty("focused").GetBoolean());

        // the mouse hides the ring, and the mark goes with it
        host.PointAt(new Vector2(3, 3));
        Assert.DoesNotContain(Dump(host).GetProperty("objects").EnumerateArray(), o => o.TryGetProperty("focused", out _));
    }

    [Fact]
    public void The_file_is_replaced_whole_and_no_temporary_file_is_left()
    {
        using var host = SmallWorld();
        using var folder = new TempFolder();
        // The folder "sub" does not exist yet, so writing the dump has to create it.
        string path = Path.Combine(folder.Path, "sub", "ui.json");
        var file = new UiDumpFile(path, HostLog.To(TextWriter.Null));

        file.AfterFrame(host.World, 0.016f, last: false);
        // The text changes between the two calls, so the file must hold what the last frame showed
        // and not what the first call saw. The second call comes only 0.016 seconds later and must
        // still be written, being the last.
        host.Find("Canvas/Panel/Title").GetComponent<TextLabel>()!.Text = "Changed";
        file.AfterFrame(host.World, 0.016f, last: true);

        Assert.Contains("\"Changed\"", File.ReadAllText(path));
        // Listing the whole folder would reveal any helper file left beside the finished one.
        Assert.Equal(["ui.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }
}
