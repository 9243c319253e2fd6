using System.Numerics;

namespace Lexitap.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a tag, an own active flag, a parent and ordered children, a local
/// position in design units relative to the parent, and the components it carries.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();

    // the children whose own flag is set, in child order: the walks of every frame follow these, so a level's
    // hidden puzzles cost nothing however many wait. Null while every child is shown, as for most objects.
    private List<SceneObject>? shownChildren;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active, and so are all its parents.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.activeSelf || o.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Set once a destroy has taken effect at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a root that is kept when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    // the lists themselves, so the engine's walks of every frame enumerate without boxing
    internal List<SceneObject> ChildList => children;

    /// <summary>The children whose own active flag is set, in child order.</summary>
    internal List<SceneObject> ShownChildList => shownChildren ?? children;

    internal List<Component> ComponentList => components;

    public SceneObject? FirstChild => children.Count > 0 ? children[0] : null;

    public Vector3 LocalPosition { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The position on the canvas: the sum of the local positions from the root down.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var p = Vector3.Zero;
            for (var o = this; o != null; o = o.Parent)
            {
                p += o.LocalPosition;
            }
            return p;
        }
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        bool was = ActiveInHierarchy;
        activeSelf = active;
        Parent?.ShownChanged(this);
        World.Life.ActivityChanged(this, was);
    }

    /// <summary>Hides this object and clears the active flag of every object below it as well.</summary>
    public void HideWithAllBelow()
    {
        Hide();
        NoneShown();
        foreach (var child in children)
        {
            child.ClearActiveBelow();
        }
    }

    private void ClearActiveBelow()
    {
        activeSelf = false;
        NoneShown();
        foreach (var child in children)
        {
            child.ClearActiveBelow();
        }
    }

    /// <summary>Removes the object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Keeps this object's root, and so this object, alive across scene loads.</summary>
    public void SurviveSceneLoads() => Root.SurvivesSceneLoads = true;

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

    internal void SetActiveRaw(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        Parent?.ShownChanged(this);
    }

    /// <summary>A child's own flag has just changed: it leaves the shown children, or joins them in its place.</summary>
    private void ShownChanged(SceneObject child)
    {
        if (shownChildren == null)
        {
            RebuildShown();
            return;
        }
        if (!child.activeSelf)
        {
            shownChildren.Remove(child);
            return;
        }
        int at = 0;
        foreach (var sibling in children)
        {
            if (sibling == child)
            {
                break;
            }
            if (sibling.activeSelf)
            {
                at++;
            }
        }
        shownChildren.Insert(at, child);
    }

    private void RebuildShown()
    {
        if (children.TrueForAll(static c => c.activeSelf))
        {
            shownChildren = null;
            return;
        }
        shownChildren ??= new();
        shownChildren.Clear();
        foreach (var child in children)
        {
            if (child.activeSelf)
            {
                shownChildren.Add(child);
            }
        }
    }

    /// <summary>Every child has just been hidden.</summary>
    private void NoneShown()
    {
        if (children.Count > 0)
        {
            shownChildren ??= new();
            shownChildren.Clear();
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponentRaw(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void AttachComponent(Component component)
    {
        component.Owner = this;
        components.Add(component);
        World.Life.ComponentAdded(component);
    }

    /// <summary>The first component of the type on this object, enabled or not.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// The first component of the type on this object or below it, depth first in child order. Objects that
    /// are not active are skipped unless asked for; disabled components count.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        return FindBelow<T>(this, includeInactive);
    }

    private static T? FindBelow<T>(SceneObject o, bool includeInactive) where T : class
    {
        var here = o.GetComponent<T>();
        if (here != null)
        {
            return here;
        }
        foreach (var child in o.children)
        {
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }
            var found = FindBelow<T>(child, includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, includeInactive, found);
        return found;
    }

    private static void Collect<T>(SceneObject o, bool includeInactive, List<T> found) where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in o.components)
        {
            if (c is T match)
            {
                found.Add(match);
            }
        }
        foreach (var child in o.children)
        {
            Collect(child, includeInactive, found);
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

    public override string ToString() => Path;
}
