/*
 * Builds small scenes in a headless host, copies an object with World.Instantiate and compares the
 * copy with its source. One test fills a component with references, values and a click handler and
 * checks which of them point into the new tree. The other counts Awake and Start calls on the copy
 * around a single frame. Both sources are built inside Load and copied after it returns.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Scene;

public sealed class CopyTests
{
    private sealed class Wired : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Image? OwnImage;
        public List<SceneObject> Slots = new();
        public SceneObject[] Marks = [];
        public Button? Trigger;
        public float Size = 7f;
        public int Presses;
        /// <summary>
        /// Private state is not carried over by a copy: Bump raises the original to 4 before
        /// copying, yet the twin reads the initial 3.
        /// </summary>
        private int privateCounter = 3;

        public int PrivateCounter => privateCounter;

        public void Bump() => privateCounter++;

        public void Press() => Presses++;
    }

    [Fact]
    public void A_copy_redirects_references_inside_the_copied_tree_and_keeps_those_outside()
    {
        SceneObject? tile = null, child = null, outside = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            outside = world.CreateObject("Outside");
            tile = world.CreateObject("Tile");
            tile.Tag = "Letter";
            child = world.CreateObject("Label", tile);
            child.AddComponent<TextLabel>().Text = "A";
            var image = tile.AddComponent<Image>();
            image.Color = new Color32(255, 255, 255, 75);
            var button = tile.AddComponent<Button>();
            button.Interactable = false;
            var wired = tile.AddComponent<Wired>();
            wired.Inside = child;
            wired.Outside = outside;
            wired.OwnImage = image;
            // One list holds a target inside the copied tree and one outside it, so the twin's
            // list must be a new one with only its first entry redirected.
            wired.Slots = [child, outside];
            wired.Marks = [tile];
            wired.Trigger = button;
            wired.Size = 42f;
            button.Bind(wired.Press);
        });
        var original = tile!.GetComponent<Wired>()!;
        original.Bump();

        var copy = host.World.Instantiate(tile);
        var twin = copy.GetComponent<Wired>()!;

        Assert.NotSame(tile, copy);
        Assert.Equal("Letter", copy.Tag);
        Assert.Same(copy.FirstChild, twin.Inside);
        Assert.Equal("A", copy.FirstChild!.GetComponent<TextLabel>()!.Text);
        Assert.Same(outside, twin.Outside);
        Assert.Same(copy.GetComponent<Image>(), twin.OwnImage);
        Assert.Equal([copy.FirstChild!, outside!], twin.Slots);
        Assert.NotSame(original.Slots, twin.Slots);
        Assert.Equal([copy], twin.Marks);
        Assert.Same(copy.GetComponent<Button>(), twin.Trigger);
        Assert.Equal(42f, twin.Size);
        Assert.Equal(new Color32(255, 255, 255, 75), copy.GetComponent<Image>()!.Color);
        Assert.False(copy.GetComponent<Button>()!.Interactable);
        Assert.Equal(3, twin.PrivateCounter);

        // The handler was bound to the original's Press, so the count landing on the twin shows
        // that the bound target is redirected too. Click runs the handler although Interactable is
        // false.
        copy.GetComponent<Button>()!.Click();
        Assert.Equal(1, twin.Presses);
        Assert.Equal(0, original.Presses);
    }

    private sealed class Awakened : Component
    {
        private int awakes;
        private int starts;

        public int Awakes => awakes;

        public int Starts => starts;

        protected override void Awake() => awakes++;

        protected override void Start() => starts++;
    }

    [Fact]
    public void A_copy_is_made_at_the_origin_wakes_at_once_and_starts_before_its_first_frame()
    {
        SceneObject? tile = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            tile = world.CreateObject("Tile");
            tile.LocalPosition = new(120, -40, 0);
            tile.AddComponent<Awakened>();
        });
        // This frame lets the original start before it is copied, so the copy's zero starts below
        // cannot come from a source that had not started either.
        host.Step();

        var copy = host.World.Instantiate(tile!);
        var twin = copy.GetComponent<Awakened>()!;
        Assert.Equal(System.Numerics.Vector3.Zero, copy.LocalPosition);
        // Awake has run by the time Instantiate returns, while Start waits for the next Step.
        Assert.Equal((1, 0), (twin.Awakes, twin.Starts));
        host.Step();
        Assert.Equal((1, 1), (twin.Awakes, twin.Starts));
    }
}
