using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>VklVyklZvuk</c>: sound on/off.
/// The sound switch: its picture shows whether sound is on, and a press flips "Zvuk" between 0 and 1. It
/// touches no audio source; each source hears of the change the next time its scene loads.
/// </summary>
public sealed class VklVyklZvuk : Component
{
    /// <summary><c>Img</c>: image — the button's image; its picture shows the current state.</summary>
    public Image? Img;

    /// <summary><c>Vkl</c>: on — the picture shown while sound is on.</summary>
    public string? Vkl;

    /// <summary><c>Vykl</c>: off — the picture shown while sound is off.</summary>
    public string? Vykl;

    public void Act()
    {
        // anything but 1 (an unwritten key too) counts as on, so a press from there always turns sound off
        if (SoundSetting.IsOff(Store))
        {
            Store.Write(SaveKeys.Zvuk, 0);
            Show(Vkl);
        }
        else
        {
            Store.Write(SaveKeys.Zvuk, 1);
            Show(Vykl);
        }
    }

    protected override void Start() => ShowStored();

    /// <summary>Shows the picture of the stored state: at start, and when the settings panel's sound row flipped it.</summary>
    public void ShowStored() => Show(SoundSetting.IsOff(Store) ? Vykl : Vkl);

    private void Show(string? picture)
    {
        if (Img != null)
        {
            Img.Picture = picture;
        }
    }
}
