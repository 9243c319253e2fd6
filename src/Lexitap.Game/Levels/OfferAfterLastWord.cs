using Lexitap.Engine.Scene;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>Shows the "next level" button once the level's last word has armed the continue button to leave.</summary>
public sealed class OfferAfterLastWord : Component
{
    public ButtonContinued? Continue;

    public SceneObject? Offer;

    protected override void Update()
    {
        if (Continue is { Exit: true } && Offer is { ActiveSelf: false })
        {
            Offer.Show();
            Enabled = false;
        }
    }
}
