using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// Text sizes: the design size of every label a screen's builders made, kept on the screen's UI root, so that a
/// change of the world's text factor redraws each of them at the new size at once, creating and moving nothing. A
/// label's box is a design length and stays as it is: the text wraps and, where even that leaves no room, shrinks
/// within its box, keeping a part of its growth; only where even that cannot be held whole does it shrink to its
/// design size, and never below. Where a screen needs more room for larger text, its builder
/// moves objects by a shift that grows with the factor (none at the design size), laid on top of wherever the
/// builder or <see cref="ShapeLayout"/> put the object, so a change of size undoes no change of shape; and it
/// re-arranges what only it places (the lines of a scrolled text) in a reflow run at each change.
/// </summary>
public sealed class TextSizes : Component
{
    /// <summary>The share of its growth a larger text keeps when its box leaves little room (and that share holds it whole).</summary>
    public const float KeptGrowth = 0.2f;

    private readonly List<Entry> entries = new();
    private readonly List<Shift> shifts = new();
    private readonly List<Action> reflows = new();
    private readonly List<Fit> fits = new();
    private readonly List<Growth> growths = new();
    private float factor = 1f;
    // the shape the shifts, fits and reflows were last laid out for; none until the first frame after a new one
    private CanvasShape? shiftedFor;
    // whether the reflows last ran at a larger size: at the design size they run once more, to undo what they did
    private bool reflowedLarger;

    /// <summary>The sizes of a screen: one on its UI root, made on first use.</summary>
    public static TextSizes Of(SceneObject root) => root.GetComponent<TextSizes>() ?? root.AddComponent<TextSizes>();

    /// <summary>The smallest size a text of <paramref name="design"/> size shrinks to at text factor <paramref name="text"/> (0: as its label says).</summary>
    public static float SmallestFor(float design, float text, float kept = KeptGrowth) => text > 1f ? design * (1f + (text - 1f) * kept) : 0f;

    /// <summary>The size a label is written at in design units, if a builder made it here.</summary>
    public static float? DesignOf(TextLabel label)
    {
        var root = label.Owner.Root;
        // the root's own sizes first: where every builder keeps its labels
        var sizes = root.GetComponent<TextSizes>() is { } own ? [own] : root.GetComponentsInChildren<TextSizes>();
        foreach (var found in sizes)
        {
            foreach (var entry in found.entries)
            {
                if (entry.Label == label)
                {
                    return entry.Design;
                }
            }
        }
        return null;
    }

    /// <summary>Keeps <paramref name="label"/>, written at <paramref name="design"/>, at the world's text size from now on.</summary>
    public void Add(TextLabel label, float design)
    {
        if (entries.Count > 64 && entries.Count == entries.Capacity)
        {
            entries.RemoveAll(e => e.Label.Owner.IsDestroyed);
        }
        var entry = new Entry(label, design);
        entries.Add(entry);
        entry.Apply(World.Scale.Text);
    }

    /// <summary>
    /// Lets a label in a control that cannot grow (a hint button in a full bar) give up all its growth, down to its
    /// design size, when its box has no more room.
    /// </summary>
    public void MayShrinkToDesign(TextLabel label)
    {
        int at = entries.FindIndex(e => e.Label == label);
        if (at >= 0)
        {
            entries[at] = entries[at] with { Kept = 0f };
            entries[at].Apply(World.Scale.Text);
        }
    }

    /// <summary>
    /// Moves <paramref name="o"/> by <paramref name="by"/> (design units, from the text factor and the canvas's
    /// shape; nothing at factor 1) from where it stands, from its first frame on and at each change of either.
    /// </summary>
    public void Move(SceneObject o, Func<float, CanvasShape, Vector2> by)
    {
        shifts.Add(new Shift(o, by));
        shiftedFor = null;
    }

    /// <summary>
    /// Keeps <paramref name="label"/>'s (written at <paramref name="design"/>) box <paramref name="across"/> × <paramref name="down"/> (design units) inside
    /// <paramref name="face"/>, whatever size a change of shape or a reflow gives it, and never smaller than the
    /// text at its design size; at the design size itself the label has no box.
    /// </summary>
    public void Inside(TextLabel label, float design, Image face, float across, float down)
    {
        var natural = TextLayout.Of(label.Text, design, 0f, label.Bold, World.Services.Text);
        var fit = new Fit(label, face, across, down, World.Scale.Size(natural.BoxWidth), World.Scale.Size(natural.BoxHeight));
        fits.Add(fit);
        fit.Apply(World.Scale);
        shiftedFor = null;
    }

    /// <summary>
    /// Sizes <paramref name="image"/> by <paramref name="size"/> (from the size it has and the text factor, design
    /// units; as it is at factor 1), from its first frame on and at each change of the factor or of the shape.
    /// </summary>
    public void Grow(Image image, Func<Vector2, float, Vector2> size)
    {
        growths.Add(new Growth(image, size));
        shiftedFor = null;
    }

    /// <summary>
    /// Runs <paramref name="arrange"/> at a larger text size: now, after each change of the factor and of the shape,
    /// and once more on the way back to the design size (where it must put things as the builder did).
    /// </summary>
    public void Reflow(Action arrange)
    {
        reflows.Add(arrange);
        if (World.Scale.Text > 1f)
        {
            arrange();
            reflowedLarger = true;
        }
        shiftedFor = null;
    }

    protected override void OnEnable()
    {
        World.Looks.Changed += Follow;
        Follow();
    }

    protected override void Update()
    {
        if (shiftedFor != World.Canvas.Shape)
        {
            ApplyShifts();
        }
    }

    private void ApplyShifts()
    {
        shiftedFor = World.Canvas.Shape;
        if (World.Scale.Text > 1f || reflowedLarger)
        {
            foreach (var reflow in reflows)
            {
                reflow();
            }
            reflowedLarger = World.Scale.Text > 1f;
        }
        foreach (var growth in growths)
        {
            growth.Apply(World.Scale);
        }
        foreach (var fit in fits)
        {
            fit.Apply(World.Scale);
        }
        foreach (var shift in shifts)
        {
            shift.Apply(World.Scale, World.Canvas.Shape);
        }
        if (World.Scale.Text > 1f)
        {
            foreach (var entry in entries)
            {
                entry.KeepWordsWhole(World.Services.Text, World.Scale.Text);
            }
        }
    }

    protected override void OnDisable() => World.Looks.Changed -= Follow;

    private void Follow()
    {
        float now = World.Scale.Text;
        if (now == factor)
        {
            return;
        }
        AdoptCopies(factor);
        factor = now;
        foreach (var entry in entries)
        {
            if (!entry.Label.Owner.IsDestroyed)
            {
                entry.Apply(now);
            }
        }
        ApplyShifts();
    }

    /// <summary>
    /// Takes in the labels no builder made here: copies of made ones (a tile's copy in its slot), drawn at the factor
    /// <paramref name="drawnAt"/> like what they were copied from.
    /// </summary>
    private void AdoptCopies(float drawnAt)
    {
        var known = new HashSet<TextLabel>(Owner.GetComponentsInChildren<TextSizes>(includeInactive: true).SelectMany(s => s.entries).Select(e => e.Label));
        foreach (var label in Owner.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            if (!known.Contains(label))
            {
                entries.Add(new Entry(label, label.FontSize / drawnAt));
            }
        }
    }

    private sealed class Fit(TextLabel label, Image face, float across, float down, float width, float height)
    {
        private bool boxed;

        public void Apply(Scale scale)
        {
            if (label.Owner.IsDestroyed)
            {
                return;
            }
            // at the design size the caption is drawn unboxed, as it always was (a box would also close up a double
            // space), and is not touched at all unless a larger size boxed it
            if (scale.Text <= 1f)
            {
                if (boxed)
                {
                    (label.Width, label.Height, boxed) = (0f, 0f, false);
                }
                return;
            }
            label.Width = MathF.Max(face.Width - scale.Size(across), width);
            label.Height = MathF.Max(face.Height - scale.Size(down), height);
            boxed = true;
        }
    }

    private sealed class Growth(Image image, Func<Vector2, float, Vector2> size)
    {
        private Vector2 from = new(image.Width, image.Height);
        private Vector2 set = new(image.Width, image.Height);

        public void Apply(Scale scale)
        {
            if (image.Owner.IsDestroyed)
            {
                return;
            }
            // sized since by someone else (a change of shape): the growth goes on top of that size
            var now = new Vector2(image.Width, image.Height);
            if (now != set)
            {
                from = now;
            }
            var grown = size(new Vector2(scale.DesignSize(from.X), scale.DesignSize(from.Y)), scale.Text);
            set = scale.Text <= 1f ? from : new Vector2(scale.Size(grown.X), scale.Size(grown.Y));
            (image.Width, image.Height) = (set.X, set.Y);
        }
    }

    private sealed class Shift(SceneObject o, Func<float, CanvasShape, Vector2> by)
    {
        private Vector3 from = o.LocalPosition;
        private Vector3 set = o.LocalPosition;

        public void Apply(Scale scale, CanvasShape shape)
        {
            if (o.IsDestroyed)
            {
                return;
            }
            // moved since by someone else (a change of shape, the builder): the shift goes on top of that place
            if (o.LocalPosition != set)
            {
                from = o.LocalPosition;
            }
            var d = by(scale.Text, shape);
            set = from + new Vector3(scale.Size(d.X), scale.Size(d.Y), 0f);
            o.LocalPosition = set;
        }
    }

    private sealed record Entry(TextLabel Label, float Design)
    {
        public float Kept { get; init; } = KeptGrowth;

        public void Apply(float text)
        {
            Label.FontSize = Design * text;
            // larger than designed, a text shrinking to fit its box keeps a part of its growth
            Label.SmallestSize = SmallestFor(Design, text, Kept);
        }

        /// <summary>
        /// A text that its box cannot hold even at the smallest size, or only with a word broken across two lines, may
        /// shrink further, never under its design size, rather than be cut or broken.
        /// </summary>
        public void KeepWordsWhole(ITextMeasurer measurer, float text)
        {
            if (Label.Owner.IsDestroyed || Label.Width <= 0f || Label.Height <= 0f || Label.Text.Length == 0)
            {
                return;
            }
            float smallest = SmallestFor(Design, text, Kept);
            float widest = 0f;
            foreach (string word in Label.Text.Split(' ', '\n'))
            {
                widest = MathF.Max(widest, measurer.Width(word, smallest, Label.Bold));
            }
            bool holds = widest <= Label.Width && TextLayout.Of(Label.Text, smallest, Label.Width, Label.Bold, measurer).BoxHeight <= Label.Height + 0.01f;
            Label.SmallestSize = holds ? smallest : MathF.Min(smallest, Design);
        }
    }
}
