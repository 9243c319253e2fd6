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

    private readonly NumberText shown = new();

    // shown whenever the button comes up and after every letter bought, the only ways the hidden letters change in play
    protected override void OnEnable()
    {
        if (Reveal != null)
        {
            Reveal.LetterBought += Bought;
        }
        Show();
    }

    protected override void OnDisable()
    {
        if (Reveal != null)
        {
            Reveal.LetterBought -= Bought;
        }
    }

    private void Bought(int revealed) => Show();

    private void Show()
    {
        if (Reveal?.PravOtv == null || Price == null)
        {
            return;
        }
        int hidden = Math.Max(0, Reveal.Buttons.Length - Store.Read(SaveKeys.RevealedCount(Reveal.PravOtv.PravilnyOtvet)));
        Price.Text = shown.Of(hidden * OtkrytBukvu.Price);
    }
}
