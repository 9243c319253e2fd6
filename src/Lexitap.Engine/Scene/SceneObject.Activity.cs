namespace Lexitap.Engine.Scene;

// A scene object's active flags: its own, its parents', and the children shown, which the frame's walks follow.
public sealed partial class SceneObject
{
    private bool activeSelf = true;

    // the children whose own flag is set, in child order: the walks of every frame follow these, so a level's
    // hidden puzzles cost nothing however many wait. Null while every child is shown, as for most objects.
    private List<SceneObject>? shownChildren;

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

    /// <summary>The children whose own active flag is set, in child order.</summary>
    internal List<SceneObject> ShownChildList => shownChildren ?? children;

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
}
