using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Hints;

/// <summary>
/// Shows a tile's letter as a picture: when the tile starts, its letter label is switched off (its text stays for
/// whoever reads the letter) and its image takes the picture of that letter in the tile's alphabet.
/// </summary>
public sealed class VyborBukvyImage : Component
{
    public TextLabel? NuzhnajaBukva;

    /// <summary>The alphabet: entry j is a letter.</summary>
    public string[] Bukvy = [];

    /// <summary>Entry j is the picture of letter <see cref="Bukvy"/>[j].</summary>
    public string[] ImageBukv = [];

    public bool ENG;

    public bool TUR;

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
