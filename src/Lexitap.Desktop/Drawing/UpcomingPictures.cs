using Lexitap.Engine.Scene;
using Lexitap.Game.Puzzle;
using Image = Lexitap.Engine.Ui.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The pictures of the puzzle after the one on screen (its <see cref="PravilnyiOtvet.SledUr"/>), found while the
/// frame is walked, so that the cache can have them ready before the player gets there. The next puzzle is looked
/// through once, when it changes.
/// </summary>
internal sealed class UpcomingPictures
{
    private readonly List<string> names = new();
    private readonly Stack<SceneObject> pending = new();
    private SceneObject? next;
    private bool seen;

    public void BeginFrame() => seen = false;

    /// <summary>Called with the components of each active object, in drawing order.</summary>
    public void Look(object component)
    {
        if (seen || component is not PravilnyiOtvet { Solved: false } puzzle)
        {
            return;
        }
        seen = true;
        if (!ReferenceEquals(puzzle.SledUr, next))
        {
            next = puzzle.SledUr;
            Collect(next);
        }
    }

    public void Prefetch(PictureCache into)
    {
        if (!seen)
        {
            return;
        }
        for (int i = 0; i < names.Count; i++)
        {
            into.Prefetch(names[i]);
        }
    }

    private void Collect(SceneObject? root)
    {
        names.Clear();
        if (root == null || root.IsDestroyed)
        {
            return;
        }
        pending.Push(root);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            if (o.GetComponent<Image>() is { Picture: { } picture } && !names.Contains(picture))
            {
                names.Add(picture);
            }
            for (int i = 0; i < o.Children.Count; i++)
            {
                pending.Push(o.Children[i]);
            }
        }
    }
}
