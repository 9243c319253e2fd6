using System.Numerics;

namespace Lexitap.Engine.Scene;

/// <summary>
/// The world's objects: the roots in order, making and copying objects, finding them by tag or path, walking
/// what is shown, and destroys, which wait for the end of the frame. Every change of the tree's shape or of what
/// is shown moves <see cref="Version"/>, from which the lifecycle knows to gather its per-frame list again.
/// </summary>
internal sealed class SceneTree
{
    private readonly World world;
    private readonly List<SceneObject> roots = new();
    private List<SceneObject> pendingDestroys = new();
    private List<SceneObject> destroyBatch = new();

    public SceneTree(World world) => this.world = world;

    public List<SceneObject> Roots => roots;

    /// <summary>Moves with every change of the tree's shape, its components or what is shown.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    public SceneObject Create(string name, SceneObject? parent)
    {
        var o = new SceneObject(world, name);
        if (parent == null)
        {
            roots.Add(o);
        }
        else
        {
            parent.AttachChildRaw(o);
        }
        Changed();
        return o;
    }

    /// <summary>A copy made as a root at the origin; the lifecycle wakes it.</summary>
    public SceneObject Copy(SceneObject original)
    {
        var copy = ObjectCopier.Copy(world, original);
        copy.LocalPosition = Vector3.Zero;
        roots.Add(copy);
        Changed();
        return copy;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTag(root, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }
        if (o.Tag == tag)
        {
            return o;
        }
        foreach (var child in o.ShownChildList)
        {
            var found = FindTag(child, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public void ActiveInOrder(List<SceneObject> into)
    {
        into.Clear();
        foreach (var root in roots)
        {
            CollectActive(root, into);
        }
    }

    private static void CollectActive(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        into.Add(o);
        foreach (var child in o.ShownChildList)
        {
            CollectActive(child, into);
        }
    }

    public void QueueDestroy(SceneObject o)
    {
        if (!o.IsDestroyed)
        {
            pendingDestroys.Add(o);
        }
    }

    /// <summary>Every destroy asked for this frame, including those asked for while these take effect.</summary>
    public void ApplyDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            // destroys asked for while these take effect go to the fresh list and are taken next round
            var batch = pendingDestroys;
            (pendingDestroys, destroyBatch) = (destroyBatch, batch);
            pendingDestroys.Clear();
            foreach (var o in batch)
            {
                DestroyNow(o);
            }
            batch.Clear();
        }
    }

    /// <summary>Every root that does not survive scene loads goes at once.</summary>
    public void DestroyScene()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoads)
            {
                DestroyNow(root);
            }
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        if (o.ActiveInHierarchy)
        {
            world.Life.Deactivate(o);
        }
        o.Detach();
        MarkDestroyed(o);
        Changed();
        world.Routines.StopInactive();
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var child in o.ChildList)
        {
            MarkDestroyed(child);
        }
    }
}
