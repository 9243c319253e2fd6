using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Keeps the success card on the canvas at a larger text size: its column is laid out for the text as it is now,
/// and when it would stand taller than the room between the rating prompt and the banner's strip, the solved word's
/// picture gives up room first, down to <see cref="SmallestPicture"/>, then the gaps close up to half, then the
/// card's texts shrink within their growth, and only then the picture gives up the rest and the gaps close; the card moves up or down to stand in that room. At the design size it does nothing: the builder's
/// column holds as it is.
/// </summary>
public sealed class SuccessCardFit : Component
{
    /// <summary>The smallest side the solved word's picture is drawn at on the card.</summary>
    public const float SmallestPicture = 120f;

    // kept clear above and below the card
    private const float Margin = 10f;

    public ColumnLayout Layout = null!;

    public CardPicture Picture = null!;

    /// <summary>The card's column at the present text size, the picture at <c>float</c> side (laid out).</summary>
    public Func<float, List<ColumnEntry>> Entries = null!;

    /// <summary>The rating prompt, which may stand above the card.</summary>
    public Image? Above;

    /// <summary>The card's texts, which shrink when the picture alone does not make room.</summary>
    public List<TextLabel> Texts = new();

    private float fullPicture;
    private float wideHeight;
    private float gap;
    private float padding;
    private Vector3 from;
    private Vector3 set;
    private bool fitting;
    // each text's own box and design size, as the builder made it
    private readonly Dictionary<TextLabel, (float Width, float Height, float Design)> boxes = new();

    protected override void Awake()
    {
        fullPicture = Picture.Size;
        (gap, padding) = (Layout.Gap, Layout.Padding);
        wideHeight = Layout.WideHeight;
        from = set = Owner.LocalPosition;
    }

    protected override void Update()
    {
        var scale = World.Scale;
        if (scale.Text <= 1f)
        {
            if (fitting)
            {
                Restore();
            }
            return;
        }
        fitting = true;
        if (Owner.LocalPosition != set)
        {
            from = Owner.LocalPosition;
        }
        // side by side on the wide canvas, a text has its column's width, not the card's
        bool wide = Layout.WideColumns.Count > 0 && World.Canvas.Shape == CanvasShape.Landscape;
        foreach (var label in Texts)
        {
            var box = boxes.TryGetValue(label, out var kept) ? kept : boxes[label] = (label.Width, label.Height, TextSizes.DesignOf(label) ?? label.FontSize);
            label.Width = box.Width > 0f ? box.Width : (wide ? Layout.WideColumns.Min() : Layout.Card!.Width) - scale.Size(80f);
            label.Height = box.Height;
            label.SmallestSize = TextSizes.SmallestFor(box.Design, scale.Text);
        }

        Layout.Gap = gap;
        Layout.Padding = padding;
        float top = scale.DesignSize(RoomTop()) - Margin;
        float bottom = scale.DesignSize(RoomBottom()) + Margin;
        float room = scale.Size(top - bottom);
        // a column moves on to the next before it stands taller than the room
        Layout.WideHeight = wideHeight > 0f ? MathF.Min(wideHeight, room) : wideHeight;
        float picture = fullPicture;
        Layout.Entries = Entries(picture);
        float over = Layout.Needed() - room;
        if (over > 0f)
        {
            picture = MathF.Max(scale.Size(SmallestPicture), fullPicture - over);
            Layout.Entries = Entries(picture);
            over = Layout.Needed() - room;
        }
        // then the gaps and the padding close up to half
        if (over > 0f)
        {
            float before = Layout.Needed();
            Layout.Gap = gap / 2f;
            Layout.Padding = padding / 2f;
            over -= before - Layout.Needed();
        }
        if (over > 0f)
        {
            over = Shrink(room);
        }
        // last, the picture gives up what is still too much, to nothing at worst (the answer's letters stay), and
        // then the gaps close
        if (over > 0f)
        {
            float before = Layout.Needed();
            picture = MathF.Max(0f, picture - over);
            Layout.Entries = Entries(picture);
            over -= before - Layout.Needed();
        }
        if (over > 0f)
        {
            float before = Layout.Needed();
            Layout.Gap = gap / 4f;
            Layout.Padding = gap / 2f;
            over -= before - Layout.Needed();
        }
        // and at the very last the texts give up their growth, down to their design sizes
        if (over > 0f)
        {
            Shrink(room, toDesign: true);
        }
        if (Picture.Size != picture)
        {
            Picture.Size = picture;
            Picture.Refit();
        }
        Layout.Arrange();

        // within the room, as near the builder's place as it allows
        float half = Layout.Card!.Height / 2f;
        float y = Math.Clamp(from.Y, scale.Size(bottom) + half, MathF.Max(scale.Size(bottom) + half, scale.Size(top) - half));
        set = new Vector3(from.X, y, from.Z);
        Owner.LocalPosition = set;
    }

    /// <summary>
    /// Gives the shown texts boxes lower by one share of their height, none lower than the text at its smallest
    /// size (or its design size), so that the column keeps within <paramref name="room"/>; what is still too much.
    /// </summary>
    private float Shrink(float room, bool toDesign = false)
    {
        // side by side, only the tallest column's texts give way: the others' do not lower the card
        var setting = Layout.Tallest().Select(e => e.Item).ToHashSet();
        var shown = Texts.Where(t => Shown(t.Owner) && t.Text.Length > 0 && setting.Contains(t.Owner)).ToList();
        foreach (var label in shown)
        {
            label.Height = boxes[label].Height;
        }
        var heights = shown.Select(t => (Label: t, Height: TextLayout.Of(t, World.Services.Text).BoxHeight)).ToList();
        float over = Layout.Needed() - room;
        float total = heights.Sum(t => t.Height);
        float Smallest(TextLabel label) => toDesign ? 1f / World.Scale.Text : label.SmallestShare;
        float Taken(float share) => heights.Sum(t => MathF.Max(t.Height * share, t.Height * Smallest(t.Label)));
        float low = 0f, high = 1f;
        for (int i = 0; i < 20; i++)
        {
            float mid = (low + high) / 2f;
            (low, high) = total - Taken(mid) >= over ? (mid, high) : (low, mid);
        }
        foreach (var (label, height) in heights)
        {
            // a hair over the smallest size's height, so that it is never cut
            label.Height = MathF.Max(height * low, height * Smallest(label) * 1.001f + 0.01f);
            if (toDesign)
            {
                label.SmallestSize = label.FontSize * Smallest(label);
            }
        }
        return over - (total - Taken(low));
    }

    private bool Shown(SceneObject o)
    {
        for (var at = o; at != null && at != Owner; at = at.Parent)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }

    private void Restore()
    {
        fitting = false;
        foreach (var (label, box) in boxes)
        {
            (label.Width, label.Height) = (box.Width, box.Height);
            label.SmallestSize = TextSizes.SmallestFor(box.Design, World.Scale.Text);
        }
        Picture.Size = fullPicture;
        Picture.Refit();
        Layout.Entries = Entries(fullPicture);
        (Layout.Gap, Layout.Padding) = (gap, padding);
        Layout.WideHeight = wideHeight;
        if (Owner.LocalPosition == set)
        {
            Owner.LocalPosition = from;
        }
        set = Owner.LocalPosition;
    }

    private float RoomTop()
    {
        float canvasTop = World.Canvas.Height / 2f;
        if (Above == null)
        {
            return canvasTop;
        }
        return MathF.Min(canvasTop, Above.Owner.WorldPosition.Y - Above.Height / 2f);
    }

    private float RoomBottom()
    {
        return HouseAds.BannerAreaOf(World.Canvas.Shape).Top;
    }
}
