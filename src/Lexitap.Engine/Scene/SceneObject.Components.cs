namespace Lexitap.Engine.Scene;

// The components a scene object carries, and finding them on it and below it.
public sealed partial class SceneObject
{
    private readonly List<Component> components = new();

    internal List<Component> ComponentList => components;

    public IReadOnlyList<Component> Components => components;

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
}
