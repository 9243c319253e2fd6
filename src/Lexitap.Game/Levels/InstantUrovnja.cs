
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>InstantUrovnja</c>: start the level ("Instant" as in making an instance, <c>Urovnja</c> = of the level).
/// A level item's button: opens the scene whose index it holds.
/// </summary>
public sealed class InstantUrovnja : Component
{
    /// <summary>The index of the scene to load.</summary>
    public int Level;

    public void Act() => World.LoadScene(Level);
}
