using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// A whole frame as a list of <see cref="DrawCommand"/>s over one clear colour. Reused from frame to frame: once it
/// has grown to a scene's size, making a frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    /// <summary>The colour the whole window is cleared to first.</summary>
    public Color Clear { get; set; }

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref items[index];

    public void Reset(Color clear)
    {
        Clear = clear;
        Count = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count++] = command;
    }

    /// <summary>True when both lists would put the same pixels on the window.</summary>
    public bool SameAs(DrawList other)
    {
        if (Count != other.Count || !ColoursEqual(Clear, other.Clear))
        {
            return false;
        }
        for (int i = 0; i < Count; i++)
        {
            if (!items[i].SameAs(other.items[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool ColoursEqual(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
