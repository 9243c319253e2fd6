using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;

namespace Lexitap.Game.Levels;

/// <summary>Opens and closes the info panel; the banner hides while the panel is open.</summary>
public sealed class ReturnInfo : Component
{
    public SceneObject? Info;

    public ScrollInfo? Scroll;

    public void Act()
    {
        if (Info == null)
        {
            return;
        }
        bool open = Info.ActiveInHierarchy;
        ShowAdMobADS.ShowHideBanner(open);
        Info.SetActive(!open);
        if (Scroll != null)
        {
            Scroll.Enabled = !open;
        }
    }
}
