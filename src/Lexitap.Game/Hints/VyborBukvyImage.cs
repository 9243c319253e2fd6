using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Hints;

/// <summary>
/// <c>VyborBukvyImage</c>: choice of letter image.
/// Shows a tile's letter as a picture: when the tile starts, its letter label is switched off (its text stays for
/// whoever reads the letter) and its image takes the picture of that letter in the tile's alphabet.
/// </summary>
public sealed class VyborBukvyImage : Component
{
    /// <summary><c>NuzhnajaBukva</c>: the letter needed — the tile's own letter label, found when the component starts.</summary>
    public TextLabel? NuzhnajaBukva;

    /// <summary><c>Bukvy</c>: letters — the alphabet: entry j is a letter.</summary>
    public string[] Bukvy = [];

    /// <summary><c>ImageBukv</c>: images of the letters — entry j is the picture of letter <see cref="Bukvy"/>[j].</summary>
    public string[] ImageBukv = [];

    /// <summary>The tile belongs to an English scene: letters 0 to 25 are compared.</summary>
    public bool ENG;

    /// <summary>The tile belongs to a Turkish scene: the tables come from <see cref="SaveBuk"/>; wins over <see cref="ENG"/>.</summary>
    public bool TUR;

    /// <summary><c>SaveBuk</c>: keep the letters — the holder of the Turkish tables, used only with <see cref="TUR"/>.</summary>
    public SaveBukvyForSpriteToTurkey? SaveBuk;

    protected override void Start()
    {
        if (TUR)
        {
            for (int j = 0; j <= 31; j++)
            {
                if (SaveBuk == null || j >= SaveBuk.Bukvy.Length || j >= Bukvy.Length)
                {
                    return;
                }
                Bukvy[j] = SaveBuk.Bukvy[j];
                if (j >= SaveBuk.ImageBukv.Length || j >= ImageBukv.Length)
                {
                    return;
                }
                ImageBukv[j] = SaveBuk.ImageBukv[j];
            }
        }
        NuzhnajaBukva = SceneLinks.FirstLabel(Owner);
        if (NuzhnajaBukva == null)
        {
            return;
        }
        NuzhnajaBukva.Enabled = false;
        int last = TUR ? 31 : ENG ? 25 : 31;
        var image = Owner.GetComponent<Image>();
        for (int j = 0; j <= last; j++)
        {
            if (j >= Bukvy.Length)
            {
                return;
            }
            if (NuzhnajaBukva.Text == Bukvy[j])
            {
                if (j >= ImageBukv.Length)
                {
                    return;
                }
                if (image != null)
                {
                    image.Picture = ImageBukv[j];
                }
            }
        }
    }
}
