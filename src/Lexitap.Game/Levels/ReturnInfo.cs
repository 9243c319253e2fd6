using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>ReturnInfo</c>: the info panel's plain open/close button. Opens and closes the panel; the banner hides while
/// the panel is open. No scene places this component (the scenes use <see cref="ButtonReturnInfo"/>); it is kept
/// because it is part of the info panel's rules, and it is tested.
/// </summary>
public sealed class ReturnInfo : Component
{
    /// <summary>The info panel; open while it is active in the hierarchy.</summary>
    public SceneObject? Info;

    /// <summary>The panel's drag scroller, enabled while the panel is open.</summary>
    public ScrollInfo? Scroll;

    public void Act()
    {
        if (Info == null)
        {
            return;
        }
        bool open = Info.ActiveInHierarchy;
        ShowAdMobADS.In(World).ShowHideBanner(open);
        Info.SetActive(!open);
        if (Scroll != null)
        {
            Scroll.Enabled = !open;
        }
    }
}
