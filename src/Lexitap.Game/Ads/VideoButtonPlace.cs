using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// Keeps the rewarded-video button off the screen where it could only sit dimmed: with adverts off (no advert
/// service at all) it is never there, and while a panel covers the screen (a solved word, the level's end, the
/// info panel) it steps aside and comes back when the panel goes.
/// </summary>
public sealed class VideoButtonPlace : Component
{
    /// <summary>The rewarded-video button's object.</summary>
    public SceneObject? Button;

    /// <summary>The panels that cover it while they are up.</summary>
    public List<SceneObject> Covers = new();

    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (Button == null || Button.IsDestroyed)
        {
            return;
        }
        bool shown = World.Services.Ads != null && !Covers.Exists(c => !c.IsDestroyed && c.ActiveInHierarchy);
        if (Button.ActiveSelf != shown)
        {
            Button.SetActive(shown);
        }
    }
}
