using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;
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

    /// <summary>A hint button's two lines: what it buys and its price in gold, with a coin; returns the price label.</summary>
    public static TextLabel Caption(SceneObject button, string title, string price, Color32 ink)
    {
        UiKit.Label(button, "Title", title, 0, 24f, 40f, ink, bold: true);
        UiKit.Icon(button, Pictures.Coin, -28f, -26f, 40f, "Coin");
        var label = UiKit.Label(button, "Price", price, 22f, -26f, 42f, ink, bold: true);
        return label;
    }
}
