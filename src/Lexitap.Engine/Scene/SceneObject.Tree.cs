namespace Lexitap.Engine.Scene;

// A scene object's place in the tree: its parent, its children in order, and moves between them.
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    // the lists themselves, so the engine's walks of every frame enumerate without boxing
    internal List<SceneObject> ChildList => children;

    public SceneObject? FirstChild => children.Count > 0 ? children[0] : null;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null)
            {
                o = o.Parent;
            }
            return o;
        }
    }

    /// <summary>
    /// Moves the object under a new parent (or to the roots), keeping its local position and other local
    /// values rather than its place on the screen; it goes last among the new parent's children.
    /// </summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }
        bool was = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent == null)
        {
            World.Tree.Roots.Add(this);
        }
        else
        {
            parent.AttachChildRaw(this);
        }
        World.Tree.Changed();
        World.Life.ActivityChanged(this, was);
    }

    /// <summary>Moves the object to the given place among its siblings (drawn later means drawn on top).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? World.Tree.Roots;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent?.RebuildShown();
        World.Tree.Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.shownChildren?.Remove(this);
        }
        else
        {
            World.Tree.Roots.Remove(this);
        }
        Parent = null;
    }

    internal void AttachChildRaw(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        if (shownChildren != null)
        {
            if (child.activeSelf)
            {
                shownChildren.Add(child);
            }
        }
        else if (!child.activeSelf)
        {
            RebuildShown();
        }
    }

    /// <summary>The child with the given name, or null.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>The object at a path of child names below this one ("Panel/Title"), or null.</summary>
    public SceneObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/'))
        {
            o = o.Child(part);
            if (o == null)
            {
                return null;
            }
        }
        return o;
    }
}
