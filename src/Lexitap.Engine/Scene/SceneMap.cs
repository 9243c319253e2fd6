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

    /// <summary>Takes a scene away (a player's pack removed while the game runs); a scene already loaded stays as it is.</summary>
    public SceneMap Remove(int index)
    {
        builders.Remove(index);
        return this;
    }

    public bool Contains(int index) => builders.ContainsKey(index);

    public IEnumerable<int> Indices => builders.Keys.OrderBy(i => i);

    internal Action<World>? BuilderOf(int index) => builders.GetValueOrDefault(index);
}
