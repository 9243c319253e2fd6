
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>DontDestory</c>: don't destroy ("Destory": spelt so on purpose: the saved scenes and other components use
/// this name; do not correct it).
/// Keeps its object through every later scene load; each load of a scene holding one adds another.
/// </summary>
public sealed class DontDestory : Component
{
    protected override void Start() => Owner.SurviveSceneLoads();
}
