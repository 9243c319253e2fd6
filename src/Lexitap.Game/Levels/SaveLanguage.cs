
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Levels;

/// <summary>Records, when its scene starts, the language the scene stands for; other flags are left as they are.</summary>
public sealed class SaveLanguage : Component
{
    /// <summary><c>Lan</c>: language — the key of the scene's language flag ("RUS", "ENG" or "TUR").</summary>
    public string Lan = "";

    protected override void Start()
    {
        if (Lan.Length > 0)
        {
            Store.Write(Lan, 1);
        }
    }
}
