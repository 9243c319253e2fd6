using Lexitap.Engine.Scene;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>A newly opened level's item pops up large and settles: its shrink starts as soon as it is shown.</summary>
public sealed class ShrinkWhenShown : Component
{
    protected override void Start() => Owner.GetComponent<UmenshenieIkinki>()?.StartAct();
}
