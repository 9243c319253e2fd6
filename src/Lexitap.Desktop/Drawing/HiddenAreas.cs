namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The hidden areas of a frame: the parts of each plain or rounded shape that an opaque shape drawn after it covers
/// entirely (a card over its shadow, the level buttons over their panel, a button's face over its focus ring). On
/// a software renderer every pixel filled costs, so these parts are left out of the shape instead of being filled
/// and then filled again. An opaque shape covers its rectangle less a pixel all round, and for a rounded one the
/// two bands of it that miss the corners; clipped, it covers only what its clip lets through. Finding them
/// allocates nothing once the buffers have grown to the frame.
/// </summary>
internal sealed class HiddenAreas
{
    /// <summary>Holes kept per shape, the first found; past this the shape is simply drawn over.</summary>
    public const int MostPerShape = 24;

    // a hole thinner than this saves less than the pieces it would cut the shape into
    private const float Thinnest = 2f;

    // an opaque shape is trusted to cover its rectangle this far inside its edges, so that rounding at the edges
    // never leaves a pixel uncovered
    private const float Margin = 1f;

    private static readonly WindowRect Unclipped = new(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);

    private int[] start = new int[64];
    private int[] count = new int[64];
    private WindowRect[] holes = new WindowRect[256];
    private WindowRect[] clips = new WindowRect[8];
    private Cover[] covers = new Cover[128];
    private int coverCount;

    /// <summary>The hidden parts of command <paramref name="index"/> of the frame last looked at.</summary>
    public ReadOnlySpan<WindowRect> Of(int index) => holes.AsSpan(start[index], count[index]);

    /// <summary>Looks at a frame about to be drawn.</summary>
    public void Find(DrawList list)
    {
        int n = list.Count;
        Grow(ref start, n);
        Grow(ref count, n);
        FindCovers(list);

        int used = 0;
        // covers are in drawing order: those of shapes drawn after command i start at laterCovers
        int laterCovers = 0;
        for (int i = 0; i < n; i++)
        {
            start[i] = used;
            count[i] = 0;
            while (laterCovers < coverCount && covers[laterCovers].Index <= i)
            {
                laterCovers++;
            }
            ref readonly var shape = ref list[i];
            if (shape.Kind is not (DrawKind.Fill or DrawKind.Rounded))
            {
                continue;
            }
            for (int c = laterCovers; c < coverCount && count[i] < MostPerShape; c++)
            {
                var hole = covers[c].Area.Intersect(shape.Rect);
                if (hole.Width < Thinnest || hole.Height < Thinnest)
                {
                    continue;
                }
                Grow(ref holes, used + 1);
                holes[used++] = hole;
                count[i]++;
            }
        }
    }

    // the areas that opaque shapes are sure to cover, in drawing order, each within the clip it is drawn in
    private void FindCovers(DrawList list)
    {
        int depth = 0;
        coverCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            var clip = depth > 0 ? clips[depth - 1] : Unclipped;
            switch (c.Kind)
            {
                case DrawKind.Clip:
                    Grow(ref clips, depth + 1);
                    clips[depth] = depth > 0 ? clips[depth - 1].Intersect(c.Rect) : c.Rect;
                    depth++;
                    break;
                case DrawKind.Unclip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawKind.Fill when c.Colour.A == 255:
                    AddCover(i, Inset(c.Rect, Margin, Margin), clip);
                    break;
                case DrawKind.Rounded when c.Colour.A == 255:
                    float r = SoftCorners.RadiusOf(c.Rect, c.Roundness);
                    AddCover(i, Inset(c.Rect, r + Margin, Margin), clip);
                    AddCover(i, Inset(c.Rect, Margin, r + Margin), clip);
                    break;
            }
        }
    }

    private void AddCover(int index, WindowRect area, WindowRect clip)
    {
        var covered = area.Intersect(clip);
        if (covered.Width < Thinnest || covered.Height < Thinnest)
        {
            return;
        }
        Grow(ref covers, coverCount + 1);
        covers[coverCount++] = new Cover(index, covered);
    }

    private static WindowRect Inset(WindowRect r, float across, float down) =>
        new(r.X + across, r.Y + down, MathF.Max(0f, r.Width - 2f * across), MathF.Max(0f, r.Height - 2f * down));

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }

    private readonly record struct Cover(int Index, WindowRect Area);
}
