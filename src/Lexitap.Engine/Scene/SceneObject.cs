using System.Numerics;

namespace Lexitap.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a tag, an own active flag, a parent and ordered children, a local
/// position in design units relative to the parent, and the components it carries. This file holds what it is and
/// where; its place in the tree, its active flags and its components each have a file beside it.
/// </summary>
public sealed partial class SceneObject
{
    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Set once a destroy has taken effect at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a root that is kept when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public Vector3 LocalPosition { get; set; }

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

    /// <summary>Removes the object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Keeps this object's root, and so this object, alive across scene loads.</summary>
    public void SurviveSceneLoads() => Root.SurvivesSceneLoads = true;

    public override string ToString() => Path;
}
