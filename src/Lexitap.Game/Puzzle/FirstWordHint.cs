using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// The line under the tiles for a new player ("Type or click the letters"): its label shows while the rating is
/// still 0, that is until the player's first word, and stays away from then on.
/// </summary>
public sealed class FirstWordHint : Component
{
    private TextLabel? label;

    protected override void Awake() => label = Owner.GetComponent<TextLabel>();

    protected override void Update()
    {
        if (label != null)
        {
            label.Enabled = Store.Read(SaveKeys.Rejting) == 0;
        }
    }
}
