using System.Collections.Concurrent;
using System.Reflection;

namespace Lexitap.Engine.Scene;

/// <summary>Which component types have a per-frame call of their own, so the frame skips the rest.</summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Has(Type type) => Known.GetOrAdd(type, t =>
        t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType
            != typeof(Component));
}
