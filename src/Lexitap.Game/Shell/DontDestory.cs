using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>Keeps its object through every later scene load; each load of a scene holding one adds another.</summary>
public sealed class DontDestory : Component
{
    protected override void Start() => Owner.SurviveSceneLoads();
}
