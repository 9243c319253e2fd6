
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>Named boolean flags that an object's animation follows.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;
}
