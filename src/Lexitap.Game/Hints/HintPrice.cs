using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Hints;

/// <summary>Shows what revealing the rest of the word costs now: 3 gold for every letter still hidden.</summary>
public sealed class HintPrice : Component
{
    /// <summary>The puzzle's letter reveal, whose tiles and saved count give the letters still hidden.</summary>
    public OtkrytBukvu? Reveal;

    /// <summary>The label that shows the price.</summary>
    public TextLabel? Price;

    protected override void Update()
    {
        if (Reveal?.PravOtv == null || Price == null)
        {
            return;
        }
        int hidden = Math.Max(0, Reveal.Buttons.Length - Store.Read(SaveKeys.RevealedCount(Reveal.PravOtv.PravilnyOtvet)));
        Price.Text = (hidden * OtkrytBukvu.Price).ToString(CultureInfo.InvariantCulture);
    }
}
