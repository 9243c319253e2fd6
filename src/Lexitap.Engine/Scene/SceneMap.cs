namespace Lexitap.Engine.Scene;

/// <summary>The scenes of the game by index: each index has a builder that makes the scene's objects in code.</summary>
public sealed class SceneMap
{
    private readonly Dictionary<int, Action<World>> builders = new();

    public SceneMap Add(int index, Action<World> build)
    {
        builders[index] = build;
        return this;
    }

    public bool Contains(int index) => builders.ContainsKey(index);

    public IEnumerable<int> Indices => builders.Keys.OrderBy(i => i);

    internal Action<World>? BuilderOf(int index) => builders.GetValueOrDefault(index);
}
