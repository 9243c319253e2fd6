/*
 * Walks a frame's list once, in order, and turns each command into one back-end call. HiddenAreas
 * goes over the whole list first, since what hides a shape comes later in it. The stack holds
 * clips already cut to those around them, so its top is the one in force.
 */
using System.Numerics;

namespace Lexitap.Desktop.Drawing;

/// <summary>Hands a frame's commands to a back end, keeping the stack of clips and telling each shape what of it is hidden.</summary>
internal sealed class DrawListPlayer
{
    private readonly Stack<WindowRect> clips = new();
    private readonly HiddenAreas hidden = new();

    public void Play(DrawList list, IDrawBackEnd to)
    {
        // Clips left open by an earlier list would otherwise narrow this one's.
        clips.Clear();
        hidden.Find(list);
        to.Clear(list.Clear);
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawKind.Fill:
                    to.Fill(c.Rect, c.Colour, hidden.Of(i));
                    break;
                case DrawKind.Rounded:
                    to.Rounded(c.Rect, c.Roundness, c.Colour, hidden.Of(i));
                    break;
                case DrawKind.Picture:
                    to.Picture(c.Texture, c.Source, c.Rect, c.Colour);
                    break;
                case DrawKind.Text:
                    to.Text(c.Text!, c.Bold, new Vector2(c.Rect.X, c.Rect.Y), c.Size, c.Colour);
                    break;
                case DrawKind.Clip:
                    // An inner clip can only narrow the outer: 50 to 150 across, inside 0 to 100,
                    // leaves 50 to 100.
                    var clip = clips.Count > 0 ? clips.Peek().Intersect(c.Rect) : c.Rect;
                    clips.Push(clip);
                    to.Clip(clip);
                    break;
                case DrawKind.Unclip:
                    // Pop throws on an empty stack, so each Unclip needs an earlier Clip still
                    // open.
                    clips.Pop();
                    if (clips.Count > 0)
                    {
                        to.Clip(clips.Peek());
                    }
                    else
                    {
                        to.Unclip();
                    }
                    break;
            }
        }
    }
}
