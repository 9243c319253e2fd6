using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Hints;

/// <summary>A hint button looks faded while the gold cannot pay for a letter, so a press that does nothing is no surprise.</summary>
public sealed class HintAffordable : Component
{
    public const byte FadedAlpha = 110;

    /// <summary>The hint button's image, faded while the gold is below a letter's price.</summary>
    public Image? Face;

    private byte alpha;

    protected override void Start() => alpha = Face?.Color.A ?? 255;

    protected override void Update()
    {
        if (Face != null)
        {
            byte wanted = Store.Read(SaveKeys.Golda) >= OtkrytBukvu.Price ? alpha : FadedAlpha;
            Face.Color = Face.Color with { A = wanted };
        }
    }
}
