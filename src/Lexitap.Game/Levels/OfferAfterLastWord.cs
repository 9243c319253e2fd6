using Lexitap.Engine.Scene;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>Shows the "next level" button once the level's last word has armed the continue button to leave.</summary>
public sealed class OfferAfterLastWord : Component
{
    /// <summary>The "next level" button, shown once.</summary>
    public SceneObject? Offer;

    /// <summary>Shows the offer when <paramref name="continued"/>, the success panel's continue button, is armed to leave.</summary>
    public void Follow(ButtonContinued continued) => continued.ExitArmed += ShowOffer;

    private void ShowOffer()
    {
        // the panel may still be hidden: the offer then shows with it; a removed offer does nothing
        if (Enabled && !Owner.IsDestroyed && Offer is { ActiveSelf: false, IsDestroyed: false })
        {
            Offer.Show();
            Enabled = false;
        }
    }
}
