using System.Numerics;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>One entry of a <see cref="ColumnLayout"/>: an object and the room it takes.</summary>
/// <param name="Item">The object placed; it counts only while it is shown.</param>
/// <param name="Height">Its height; 0 measures a text label on it (every line of it) or takes its image's height.</param>
/// <param name="FromTop">How far below the entry's top the object's origin lies; below 0, half its height.</param>
public sealed record ColumnEntry(SceneObject Item, float Height = 0f, float FromTop = -1f);

/// <summary>
/// Stacks the shown entries of a card from the top down, a gap apart, and makes the card as tall as they are with
/// its padding, its top edge staying where it is or its centre, as chosen. Runs every frame, so an entry that
/// shows or hides (a note after the last word, a praise that a language does not have) opens or closes its room.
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

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    /// <summary>The height the shown entries need, with the padding.</summary>
    public float Needed()
    {
        float total = 2f * Padding;
        int shown = 0;
        foreach (var entry in Entries)
        {
            if (Shown(entry.Item))
            {
                total += HeightOf(entry);
                shown++;
            }
        }
        return total + Gap * Math.Max(0, shown - 1);
    }

    public void Arrange()
    {
        if (Card == null)
        {
            return;
        }
        float height = Needed();
        var at = Card.Owner.LocalPosition;
        if (!KeepCentre)
        {
            float top = at.Y + Card.Height / 2f;
            Card.Owner.LocalPosition = new Vector3(at.X, top - height / 2f, at.Z);
        }
        Card.Height = height;
        float y = height / 2f - Padding;
        foreach (var entry in Entries)
        {
            if (!Shown(entry.Item))
            {
                continue;
            }
            float h = HeightOf(entry);
            float fromTop = entry.FromTop < 0f ? h / 2f : entry.FromTop;
            var local = entry.Item.LocalPosition;
            // the entry's parent may be a group at the card's origin; its own offset is taken out
            float parentY = entry.Item.Parent == Card.Owner || entry.Item.Parent == null ? 0f : entry.Item.Parent.LocalPosition.Y;
            entry.Item.LocalPosition = new Vector3(local.X, y - fromTop - parentY, local.Z);
            y -= h + Gap;
        }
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
