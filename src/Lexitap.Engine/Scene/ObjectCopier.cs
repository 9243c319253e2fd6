/*
 * Duplicates a scene object in two passes that share two dictionaries, one from each original
 * object to its copy and one from each component to its twin. The first pass walks the tree, makes
 * bare objects and components and fills the dictionaries; the second carries over the component
 * values and looks up each reference in them. The passes cannot be merged, since a component may
 * refer to an object that the walk reaches only later. Which members to carry is worked out by
 * reflection and remembered per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lexitap.Engine.Scene;

/// <summary>
/// Copies an object with its children and components. A component's public fields (and public read-write
/// properties) are copied; a reference that points inside the copied tree, to an object, a component or a
/// bound operation, is redirected to its counterpart in the copy, one that points outside is kept; lists and
/// arrays are copied, element by element, the same way. Private fields start at their constructor values.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Keyed by the component's concrete type and kept for the life of the process, so reflection
    /// over a type's members is not repeated for each copy.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> Members = new();

    public static SceneObject Copy(World world, SceneObject original)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        // The null parent leaves the copy's root unattached here, even when the original has a
        // parent.
        var copy = CopyTree(world, original, null, objects, components);
        foreach (var (from, to) in components)
        {
            CopyValues(from, to, objects, components);
        }
        return copy;
    }

    private static SceneObject CopyTree(
        World world,
        SceneObject from,
        SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        var to = new SceneObject(world, from.Name) { Tag = from.Tag, LocalPosition = from.LocalPosition };
        to.SetActiveRaw(from.ActiveSelf);
        parent?.AttachChildRaw(to);
        objects[from] = to;
        foreach (var c in from.Components)
        {
            // Needs a public constructor without parameters on the component type, and throws
            // without one. Field initialisers run here, which is where uncopied members get their
            // values.
            var twin = (Component)Activator.CreateInstance(c.GetType())!;
            to.AttachComponentRaw(twin);
            components[c] = twin;
        }
        foreach (var child in from.Children)
        {
            CopyTree(world, child, to, objects, components);
        }
        return to;
    }

    private static void CopyValues(Component from, Component to, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var (fields, properties) = Members.GetOrAdd(from.GetType(), Describe);
        foreach (var f in fields)
        {
            f.SetValue(to, Map(f.GetValue(from), objects, components));
        }
        // Properties come after fields, so a setter with logic of its own finds the twin's public
        // fields already filled.
        foreach (var p in properties)
        {
            p.SetValue(to, Map(p.GetValue(from), objects, components));
        }
        // Set past the Enabled property, whose setter would report the change to the lifecycle and
        // could run enable or disable calls in mid-copy.
        to.SetEnabledRaw(from.Enabled);
    }

    private static (FieldInfo[], PropertyInfo[]) Describe(Type type)
    {
        // Inherited public fields count too; readonly ones are left as the constructor set them.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && f.DeclaringType != typeof(Component))
            .ToArray();
        // CanWrite is also true for a private setter, so GetSetMethod narrows this to public ones.
        // Indexers are dropped because they cannot be read without an argument.
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.DeclaringType != typeof(Component) && p.CanRead && p.CanWrite
                && p.GetSetMethod() != null && p.GetIndexParameters().Length == 0)
            .ToArray();
        return (fields, properties);
    }

    private static object? Map(object? value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject o:
                return objects.TryGetValue(o, out var mappedObject) ? mappedObject : o;
            case Component c:
                return components.TryGetValue(c, out var mappedComponent) ? mappedComponent : c;
            case Delegate d:
                return MapDelegate(d, objects, components);
            case Array array:
            {
                // Built with the original's element type, so the result still fits the field it
                // came from.
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    copy.SetValue(Map(array.GetValue(i), objects, components), i);
                }
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The count is passed as capacity only; the list starts empty and is filled by
                // Add.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    copy.Add(Map(item, objects, components));
                }
                return copy;
            }
            default:
                // Numbers and other structs go over by value, while any other reference type, a
                // dictionary for example, stays shared with the original.
                return value;
        }
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        // A delegate may hold several calls, each with its own target, so each is redirected
        // separately. With one call on a copied component and one on an outside object, the first
        // moves to the twin and the second stays.
        var parts = d.GetInvocationList();
        var mapped = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            // Null covers static methods, targets outside the tree and closure objects of
            // capturing lambdas; those calls are kept unchanged.
            object? target = part.Target switch
            {
                Component c when components.TryGetValue(c, out var mc) => mc,
                SceneObject o when objects.TryGetValue(o, out var mo) => mo,
                _ => null,
            };
            mapped[i] = target == null ? part : Delegate.CreateDelegate(part.GetType(), target, part.Method);
        }
        // Combining in array order keeps the original order of the calls.
        return Delegate.Combine(mapped)!;
    }
}
