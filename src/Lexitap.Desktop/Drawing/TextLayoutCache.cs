using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Layouts by (text, size, width, weight, box height and how far it shrinks), so that a label is broken into lines once, not on every frame. Bounded:
/// two generations of at most <see cref="GenerationSize"/> entries each; a layout used in the newer one stays, the
/// older generation is dropped as a whole when the newer fills up.
/// </summary>
internal sealed class TextLayoutCache
{
    public const int GenerationSize = 256;

    private readonly ITextMeasurer measurer;
    private Dictionary<Key, TextLayout> recent = new(KeyComparer.Instance);
    private Dictionary<Key, TextLayout> older = new(KeyComparer.Instance);

    public TextLayoutCache(ITextMeasurer measurer) => this.measurer = measurer;

    /// <summary>Layouts held now, for tests of the bound.</summary>
    public int Count => recent.Count + older.Count;

    public TextLayout Of(string text, float size, float width, bool bold, float height = 0f, float shrinkTo = TextLayout.SmallestShare)
    {
        var key = new Key(text, size, width, bold, height, shrinkTo);
        if (recent.TryGetValue(key, out var layout))
        {
            return layout;
        }
        if (!older.Remove(key, out layout))
        {
            layout = TextLayout.Of(text, size, width, bold, measurer, height, shrinkTo);
        }
        if (recent.Count >= GenerationSize)
        {
            (recent, older) = (older, recent);
            recent.Clear();
        }
        recent[key] = layout;
        return layout;
    }

    private readonly record struct Key(string Text, float Size, float Width, bool Bold, float Height, float ShrinkTo);

    /// <summary>
    /// Hashes a long text by its length and a sample of its characters: a huge value is still found at once, and the
    /// same string object compares equal without reading it.
    /// </summary>
    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public static readonly KeyComparer Instance = new();

        private const int Sampled = 64;

        public bool Equals(Key a, Key b) =>
            a.Size == b.Size && a.Width == b.Width && a.Bold == b.Bold && a.Height == b.Height && a.ShrinkTo == b.ShrinkTo && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

        public int GetHashCode(Key key)
        {
            var text = key.Text.AsSpan();
            int hash = text.Length <= Sampled
                ? string.GetHashCode(text, StringComparison.Ordinal)
                : HashCode.Combine(text.Length, string.GetHashCode(text[..(Sampled / 2)], StringComparison.Ordinal),
                    string.GetHashCode(text[^(Sampled / 2)..], StringComparison.Ordinal));
            return HashCode.Combine(hash, key.Size, key.Width, key.Bold, key.Height, key.ShrinkTo);
        }
    }
}
