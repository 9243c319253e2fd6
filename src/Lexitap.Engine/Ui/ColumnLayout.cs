using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>One entry of a <see cref="ColumnLayout"/>: an object and the room it takes.</summary>
/// <param name="Item">The object placed; it counts only while it is shown.</param>
/// <param name="Height">Its height; 0 measures a text label on it (every line of it) or takes its image's height.</param>
/// <param name="FromTop">How far below the entry's top the object's origin lies; below 0, half its height.</param>
public sealed record ColumnEntry(SceneObject Item, float Height = 0f, float FromTop = -1f)
{
    /// <summary>On the landscape canvas, the column of <see cref="ColumnLayout.WideColumns"/> the entry stands in at the least.</summary>
    public int WideColumn { get; init; }
}

/// <summary>
/// Stacks the shown entries of a card from the top down, a gap apart, and makes the card as tall as they are with
/// its padding, its top edge staying where it is or its centre, as chosen. Runs every frame, so an entry that
/// shows or hides (a note after the last word, a praise that a language does not have) opens or closes its room.
/// On the landscape canvas a card given <see cref="WideColumns"/> stands its entries in those columns side by side,
/// each column centred on the card's height, and takes their width; back in portrait it is one column again, at the
/// builder's width and x.
/// </summary>
public sealed class ColumnLayout : Component
{
    /// <summary>The card that grows and shrinks; the entries are its children or lie within them.</summary>
    public Image? Card;

    public List<ColumnEntry> Entries = new();

    public float Padding = 50f;

    public float Gap = 20f;

    /// <summary>Keep the card's centre where the builder put it (instead of its top edge).</summary>
    public bool KeepCentre = true;

    /// <summary>The widths of the card's columns on the landscape canvas (laid-out units); none keeps one column there too.</summary>
    public List<float> WideColumns = new();

    /// <summary>On the landscape canvas, the height a column may take before the next entry goes on to the next column; 0: no limit.</summary>
    public float WideHeight;

    // what the builder gave, which portrait goes back to: the card's width and each entry's x
    private float? portraitWidth;
    private readonly Dictionary<SceneObject, float> portraitX = new();

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    private bool Wide => WideColumns.Count > 0 && World.Canvas.Shape == CanvasShape.Landscape;

    /// <summary>The height the shown entries need, with the padding: of the tallest column in landscape.</summary>
    public float Needed()
    {
        if (!Wide)
        {
            return ColumnHeight(Entries);
        }
        return Columns().Max(ColumnHeight);
    }

    /// <summary>The shown entries of the tallest column on the landscape canvas, else all shown: those that set the card's height.</summary>
    public IReadOnlyList<ColumnEntry> Tallest() => Wide ? Columns().MaxBy(ColumnHeight)! : Entries.Where(e => Shown(e.Item)).ToList();

    public void Arrange()
    {
        if (Card == null)
        {
            return;
        }
        portraitWidth ??= Card.Width;
        foreach (var entry in Entries)
        {
            portraitX.TryAdd(entry.Item, entry.Item.LocalPosition.X);
        }
        if (!Wide)
        {
            Card.Width = portraitWidth.Value;
            float height = ColumnHeight(Entries);
            Fit(height);
            Stack(Entries, height / 2f - Padding, null);
            return;
        }
        var columns = Columns();
        float tallest = columns.Max(ColumnHeight);
        Fit(tallest);
        float width = 2f * Padding + Gap * (WideColumns.Count - 1) + WideColumns.Sum();
        Card.Width = width;
        float left = -width / 2f + Padding;
        for (int c = 0; c < columns.Count; c++)
        {
            Stack(columns[c], ColumnHeight(columns[c]) / 2f - Padding, left + WideColumns[c] / 2f);
            left += WideColumns[c] + Gap;
        }
    }

    /// <summary>The card takes the height, its top edge or its centre staying where it is.</summary>
    private void Fit(float height)
    {
        var at = Card!.Owner.LocalPosition;
        if (!KeepCentre)
        {
            float top = at.Y + Card.Height / 2f;
            Card.Owner.LocalPosition = new Vector3(at.X, top - height / 2f, at.Z);
        }
        Card.Height = height;
    }

    /// <summary>
    /// The shown entries by landscape column, in order: each in the column of the entry before it or its own, if
    /// that is further right, and in the next one when its column would grow taller than <see cref="WideHeight"/>.
    /// </summary>
    private List<List<ColumnEntry>> Columns()
    {
        var columns = WideColumns.Select(_ => new List<ColumnEntry>()).ToList();
        int at = 0;
        foreach (var entry in Entries.Where(e => Shown(e.Item)))
        {
            at = Math.Clamp(Math.Max(at, entry.WideColumn), 0, columns.Count - 1);
            if (WideHeight > 0f && at + 1 < columns.Count && columns[at].Count > 0
                && ColumnHeight(columns[at]) + Gap + HeightOf(entry) > WideHeight)
            {
                at++;
            }
            columns[at].Add(entry);
        }
        return columns;
    }

    /// <summary>Places the shown entries from <paramref name="y"/> down, at <paramref name="x"/> (null: each at the builder's x).</summary>
    private void Stack(IEnumerable<ColumnEntry> entries, float y, float? x)
    {
        foreach (var entry in entries)
        {
            if (!Shown(entry.Item))
            {
                continue;
            }
            float h = HeightOf(entry);
            float fromTop = entry.FromTop < 0f ? h / 2f : entry.FromTop;
            var local = entry.Item.LocalPosition;
            // the entry's parent may be a group at the card's origin; its own offset is taken out
            var parent = entry.Item.Parent == Card!.Owner || entry.Item.Parent == null ? Vector3.Zero : entry.Item.Parent.LocalPosition;
            float itemX = x == null ? portraitX[entry.Item] : x.Value - parent.X;
            entry.Item.LocalPosition = new Vector3(itemX, y - fromTop - parent.Y, local.Z);
            y -= h + Gap;
        }
    }

    /// <summary>The height of the shown entries stacked as one column, with the padding.</summary>
    private float ColumnHeight(IEnumerable<ColumnEntry> entries)
    {
        float total = 2f * Padding;
        int shown = 0;
        foreach (var entry in entries)
        {
            if (Shown(entry.Item))
            {
                total += HeightOf(entry);
                shown++;
            }
        }
        return total + Gap * Math.Max(0, shown - 1);
    }

    /// <summary>Shown on the card: the entry and each of its parents below the card are switched on (the card itself may be hidden).</summary>
    private bool Shown(SceneObject item)
    {
        for (var at = item; at != null && at != Card?.Owner; at = at.Parent)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }

    private float HeightOf(ColumnEntry entry)
    {
        if (entry.Height > 0f)
        {
            return entry.Height;
        }
        if (entry.Item.GetComponent<TextLabel>() is { } label)
        {
            return TextLayout.Of(label, World.Services.Text).BoxHeight;
        }
        return entry.Item.GetComponent<Image>()?.Height ?? 0f;
    }
}
