/*
 * Compares World.ActiveObjectsInOrder with a plain recursive walk while a seeded run of 600 random
 * steps changes the tree. Everything supplies the objects to pick from, hidden ones included, and
 * FullWalk supplies the expected result. Both are recomputed from the tree at each step, so they
 * share no bookkeeping with the walk under test.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Scene;

/// <summary>
/// The engine keeps, for every object, which of its children are shown, so the frame's walks skip hidden
/// subtrees; after any mix of changes to the tree its walk must find exactly the objects a full walk finds.
/// </summary>
public sealed class ShownObjectsTests
{
    /// <summary>Every active object in drawing order, found by walking every child.</summary>
    private static List<SceneObject> FullWalk(World world)
    {
        var found = new List<SceneObject>();
        void Visit(SceneObject o)
        {
            // A hidden object ends its whole branch, since nothing below it can be active whatever
            // its own flag says.
            if (!o.ActiveSelf || o.IsDestroyed)
            {
                return;
            }
            found.Add(o);
            foreach (var child in o.Children)
            {
                Visit(child);
            }
        }
        foreach (var root in world.Roots)
        {
            Visit(root);
        }
        return found;
    }

    /// <summary>
    /// Hidden subtrees must be listed too, so that changes also strike where the engine's walk does
    /// not go.
    /// </summary>
    private static List<SceneObject> Everything(World world)
    {
        var all = new List<SceneObject>();
        void Visit(SceneObject o)
        {
            all.Add(o);
            foreach (var child in o.Children)
            {
                Visit(child);
            }
        }
        foreach (var root in world.Roots)
        {
            Visit(root);
        }
        return all;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_walk_of_shown_objects_matches_a_full_walk_after_any_changes(int seed)
    {
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            for (int i = 0; i < 6; i++)
            {
                var group = world.CreateObject("Group" + i, canvas);
                for (int j = 0; j < 4; j++)
                {
                    world.CreateObject("Item" + j, group).SetActive(j % 2 == 0);
                }
                // Hides groups 0 and 3. The start is thus 31 objects with 13 shown: the canvas,
                // four groups and two items in each.
                group.SetActive(i % 3 != 0);
            }
        });
        var world = host.World;
        uint state = (uint)seed * 2654435761u;
        // Returns 0 to below - 1, and below must not be zero. The sequence depends only on the
        // seed, so a failing run can be repeated, but adding or reordering calls changes every
        // later step. The shift drops the low bits, which vary least in this kind of generator.
        int Next(int below)
        {
            state = state * 1664525u + 1013904223u;
            return (int)((state >> 8) % (uint)below);
        }

        for (int step = 0; step < 600; step++)
        {
            var all = Everything(world);
            var o = all[Next(all.Count)];
            var other = all[Next(all.Count)];
            switch (Next(9))
            {
                case 0:
                    o.Show();
                    break;
                case 1:
                    o.Hide();
                    break;
                case 2:
                    o.HideWithAllBelow();
                    break;
                case 3:
                    bool below = false;
                    // Climbs from the target to its root. Meeting o, which includes other being o
                    // itself, means the move would close a loop, so o becomes a root instead.
                    for (var p = other; p != null; p = p.Parent)
                    {
                        below |= p == o;
                    }
                    o.SetParent(below ? null : other);
                    break;
                case 4:
                    o.SetSiblingIndex(Next(5));
                    break;
                case 5:
                    // Copying a large subtree can nearly double the tree, so copies stop once it
                    // holds 200 objects.
                    if (all.Count < 200)
                    {
                        world.Instantiate(o).SetParent(other);
                    }
                    break;
                case 6:
                    world.CreateObject("New", other).SetActive(Next(2) == 0);
                    break;
                case 7:
                    // Objects that are roots at this moment are passed over. An emptied scene
                    // would leave Next(all.Count) with zero to divide by.
                    if (o.Parent != null)
                    {
                        o.Destroy();
                    }
                    break;
                default:
                    // Pending destroys are carried out here. Until then both walks must still
                    // agree on the objects that wait for removal.
                    host.Step();
                    break;
            }
            // Checked after each change, so a failure points to the step that caused it. The order
            // has to match as well as the set.
            Assert.Equal(FullWalk(world), world.ActiveObjectsInOrder());
        }
    }
}
