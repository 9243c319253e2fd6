using Lexitap.Engine.Scene;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>Shows the "next level" button once the level's last word has armed the continue button to leave.</summary>
public sealed class OfferAfterLastWord : Component
{
    /// <summary>The success panel's continue button, armed to leave after the level's last word.</summary>
    public ButtonContinued? Continue;

    /// <summary>The "next level" button, shown once.</summary>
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
