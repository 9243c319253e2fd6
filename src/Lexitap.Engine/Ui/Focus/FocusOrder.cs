using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui.Focus;

/// <summary>
/// The buttons the keyboard can reach on the screen, found by the rules taps follow: an enabled, interactable
/// button on an image that catches taps below an enabled <see cref="TapReceiver"/>, not wholly under an image
/// drawn later that catches taps (the shade of a panel that is up), and, while a layer (<see cref="IFocusLayer"/>)
/// is up, only the buttons of the last drawn one. The ones inside every clipping parent are in
/// <see cref="Buttons"/>, in reading order: rows from the top of the screen down, each row left to right, with the
/// buttons of a <see cref="ReadingBlock"/> read together after what stands above it or beside it on the left; one
/// scrolled out of its clipping parent can still hold the focus (<see cref="CanHold"/>), and so can a button that
/// takes no click inside an <see cref="IFocusArea"/> (a locked row of a list, which the area's own moves walk).
/// </summary>
public sealed class FocusOrder
{
    private readonly List<Entry> drawn = new();
    private readonly List<ScreenRect> clips = new();
    private readonly List<SceneObject> layers = new();
    private readonly List<Entry> candidates = new();
    private readonly List<Button> order = new();
    private readonly Dictionary<Button, ScreenRect> rects = new();
    private readonly List<ScreenRect> blocks = new();
    private readonly List<bool> spansButtons = new();
    private readonly Dictionary<Button, int> blockOf = new();
    private readonly List<Button> members = new();
    private readonly List<Button> rest = new();
    private readonly Comparison<Button> topFirst;
    private int visits;

    public FocusOrder()
    {
        // made once: the ring looks for the buttons every frame it shows, and that allocates nothing
        topFirst = (a, b) => rects[b].Centre.Y.CompareTo(rects[a].Centre.Y);
    }

    /// <summary>The reachable buttons in view that take a click, in reading order.</summary>
    public IReadOnlyList<Button> Buttons => order;

    /// <summary>The layer whose buttons are reachable, or null when no layer is up.</summary>
    public SceneObject? Layer { get; private set; }

    /// <summary>Whether the button is reachable now, in view or scrolled out of it.</summary>
    public bool CanHold(Button? button) => button != null && rects.ContainsKey(button);

    /// <summary>Where a reachable button is on the screen.</summary>
    public ScreenRect RectOf(Button button) => rects[button];

    /// <summary>Finds the reachable buttons of the world as it stands.</summary>
    public void Collect(World world)
    {
        drawn.Clear();
        clips.Clear();
        layers.Clear();
        candidates.Clear();
        order.Clear();
        rects.Clear();
        blocks.Clear();
        spansButtons.Clear();
        blockOf.Clear();
        visits = 0;
        Layer = null;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], receiving: false, inArea: false, layer: -1, layerObject: null, block: -1);
        }

        int topLayer = -1;
        for (int i = 0; i < drawn.Count; i++)
        {
            var entry = drawn[i];
            if (entry.Button != null && !Covered(i))
            {
                candidates.Add(entry);
                if (entry.Layer > topLayer)
                {
                    topLayer = entry.Layer;
                    Layer = entry.LayerObject;
                }
            }
        }
        foreach (var entry in candidates)
        {
            if (entry.Layer != topLayer)
            {
                continue;
            }
            rects[entry.Button!] = entry.Full;
            if (entry.InView && entry.Pressable)
            {
                order.Add(entry.Button!);
                blockOf[entry.Button!] = entry.Block;
                if (entry.Block >= 0 && spansButtons[entry.Block])
                {
                    var area = blocks[entry.Block];
                    blocks[entry.Block] = area.Width <= 0f && area.Height <= 0f ? entry.Full : Union(area, entry.Full);
                }
            }
        }
        SortIntoReadingOrder();
        for (int k = 0; k < blocks.Count; k++)
        {
            PlaceBlock(k);
        }
    }

    private void Visit(SceneObject o, bool receiving, bool inArea, int layer, SceneObject? layerObject, int block)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        int visit = visits++;
        if (o.GetComponent<TapReceiver>() is { } receiver)
        {
            receiving = receiver.Enabled;
        }
        if (o.GetComponent<IFocusArea>() is Component { Enabled: true })
        {
            inArea = true;
        }
        if (o.GetComponent<IFocusLayer>() is Component { Enabled: true })
        {
            layer = visit;
            layerObject = o;
        }
        if (block < 0 && o.GetComponent<ReadingBlock>() is { Enabled: true })
        {
            block = blocks.Count;
            // a block with no image of its own (a column of a card) spans its buttons, taken as they are found
            bool framed = o.GetComponent<Image>() != null;
            blocks.Add(framed ? ScreenRects.Of(o) : default);
            spansButtons.Add(!framed);
        }
        bool clipping = false;
        if (o.GetComponent<Image>() is { Enabled: true } image)
        {
            var full = ScreenRects.Of(o);
            var shown = full;
            foreach (var clip in clips)
            {
                shown = Intersect(shown, clip);
            }
            bool inView = shown.Width > 0f && shown.Height > 0f;
            if (receiving && image.CatchesTaps)
            {
                var button = o.GetComponent<Button>();
                bool pressable = button is { Enabled: true, Interactable: true };
                bool reachable = pressable || (inArea && button is { Enabled: true });
                drawn.Add(new Entry(o, full, inView ? shown : full, inView, reachable ? button : null, pressable, layer, layerObject, block));
            }
            if (image.ClipsChildren)
            {
                clips.Add(full);
                clipping = true;
            }
        }
        foreach (var child in o.ShownChildList)
        {
            Visit(child, receiving, inArea, layer, layerObject, block);
        }
        if (clipping)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }

    // an image drawn later that catches taps and covers the whole button (and is not part of it) hides it
    private bool Covered(int index)
    {
        var button = drawn[index];
        for (int j = index + 1; j < drawn.Count; j++)
        {
            var later = drawn[j];
            if (Covers(later.Shown, button.Shown) && !IsBelow(later.Object, button.Object))
            {
                return true;
            }
        }
        return false;
    }

    private void SortIntoReadingOrder()
    {
        // top to bottom by centre, then rows: a button whose centre lies within half a height of the row's first
        // button belongs to that row; each row reads left to right
        order.Sort(topFirst);
        int start = 0;
        while (start < order.Count)
        {
            var first = rects[order[start]];
            int end = start + 1;
            while (end < order.Count)
            {
                var next = rects[order[end]];
                if (first.Centre.Y - next.Centre.Y > MathF.Min(first.Height, next.Height) / 2f)
                {
                    break;
                }
                end++;
            }
            SortRow(start, end);
            start = end;
        }
    }

    // takes block k's buttons out of the order and puts them back, in their own order, before the first other button
    // that stands neither wholly above the block nor wholly left of it
    private void PlaceBlock(int k)
    {
        members.Clear();
        rest.Clear();
        foreach (var button in order)
        {
            (blockOf[button] == k ? members : rest).Add(button);
        }
        if (members.Count == 0)
        {
            return;
        }
        var area = blocks[k];
        int at = rest.Count;
        for (int i = 0; i < rest.Count; i++)
        {
            var other = rects[rest[i]];
            bool above = other.Y >= area.Y + area.Height;
            bool left = other.X + other.Width <= area.X;
            if (!above && !left)
            {
                at = i;
                break;
            }
        }
        order.Clear();
        for (int i = 0; i < at; i++)
        {
            order.Add(rest[i]);
        }
        order.AddRange(members);
        for (int i = at; i < rest.Count; i++)
        {
            order.Add(rest[i]);
        }
    }

    // a row holds a few buttons: an insertion sort by x, which (unlike a sort through a comparer) allocates nothing
    private void SortRow(int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            var button = order[i];
            float x = rects[button].Centre.X;
            int j = i - 1;
            while (j >= start && rects[order[j]].Centre.X > x)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = button;
        }
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float left = MathF.Max(a.X, b.X);
        float bottom = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width);
        float top = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        float left = MathF.Min(a.X, b.X);
        float bottom = MathF.Min(a.Y, b.Y);
        float right = MathF.Max(a.X + a.Width, b.X + b.Width);
        float top = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(left, bottom, right - left, top - bottom);
    }

    private static bool Covers(ScreenRect outer, ScreenRect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y
        && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private readonly record struct Entry(SceneObject Object, ScreenRect Full, ScreenRect Shown, bool InView, Button? Button, bool Pressable, int Layer,
        SceneObject? LayerObject, int Block);
}
