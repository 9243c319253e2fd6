using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Looks;

/// <summary>
/// Text sizes: the design size of every label a screen's builders made, kept on the screen's UI root, so that a
/// change of the world's text factor redraws each of them at the new size at once, creating and moving nothing. A
/// label's box is a design length and stays as it is: the text wraps and, where even that leaves no room, shrinks
/// within its box, never below its design size. Positions and boxes are left to the builders and to
/// <see cref="ShapeLayout"/>, so a change of size undoes no change of shape.
/// </summary>
public sealed class TextSizes : Component
{
    private readonly List<Entry> entries = new();
    private float factor = 1f;

    /// <summary>The sizes of a screen: one on its UI root, made on first use.</summary>
    public static TextSizes Of(SceneObject root) => root.GetComponent<TextSizes>() ?? root.AddComponent<TextSizes>();

    /// <summary>The size a label is written at in design units, if a builder made it here.</summary>
    public static float? DesignOf(TextLabel label)
    {
        var sizes = label.Owner.Root.GetComponentsInChildren<TextSizes>();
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

    protected override void OnEnable()
    {
        World.Looks.Changed += Follow;
        Follow();
    }

    protected override void OnDisable() => World.Looks.Changed -= Follow;

    private void Follow()
    {
        float now = World.Scale.Text;
        if (now == factor)
        {
            return;
        }
        factor = now;
        foreach (var entry in entries)
        {
            if (!entry.Label.Owner.IsDestroyed)
            {
                entry.Apply(now);
            }
        }
    }

    private sealed record Entry(TextLabel Label, float Design)
    {
        public void Apply(float text)
        {
            Label.FontSize = Design * text;
            // larger than designed, a text keeps at least its design size when it shrinks to fit its box
            Label.SmallestSize = text > 1f ? Design : 0f;
        }
    }
}
