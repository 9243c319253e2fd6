using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>BukvaVSlovo</c>: letter into the word.
/// A letter tile: a tap appends its letter to the input line, disables and fades the tile, and grows a copy of
/// it in the first free letter slot.
/// </summary>
public sealed class BukvaVSlovo : Component
{
    /// <summary><c>Slovo</c>: word — the input line the tap appends to.</summary>
    public TextLabel? Slovo;

    /// <summary><c>But</c>: button — the tile's own button, disabled by the tap.</summary>
    public Button? But;

    /// <summary><c>Img</c>: image — the tile's own image, faded by the tap.</summary>
    public Image? Img;

    /// <summary><c>Bukva</c>: letter — the label holding the tile's letter; its text is what a tap appends.</summary>
    public TextLabel? Bukva;

    /// <summary><c>MestoBukvy</c>: places of the letters — the letter slots, first position first.</summary>
    public List<SceneObject> MestoBukvy = new();

    /// <summary><c>Vvel</c>: entered — when set, a tap appends and dims but places no copy; the reset clears it.</summary>
    public bool Vvel;

    /// <summary><c>BukvaVvoda</c>: letter of the input — the copy made by the last tap.</summary>
    private SceneObject? BukvaVvoda;

    /// <summary>Width and height the copy grows to in its slot.</summary>
    public float x;

    /// <summary><c>MinProzr</c>: minimum transparency — the tile's alpha during its fade, back to 255 when it ends.</summary>
    private byte MinProzr = 255;

    // set when a hint reveals this tile after it was tapped: the reveal's grey look stays, the fade stops
    private bool revealed;

    /// <summary>The copy this tile's last tap placed in a slot, or null.</summary>
    internal SceneObject? PlacedCopy => BukvaVvoda;

    public void Act()
    {
        revealed = false;
        if (Slovo != null && Bukva != null)
        {
            Slovo.Text += Bukva.Text;
        }
        if (But != null)
        {
            But.Interactable = false;
        }
        StartRoutine(Str());
        TypedLetters.Of(Owner)?.Placed(this);
        if (Vvel)
        {
            return;
        }
        var slot = MestoBukvy.FirstOrDefault(s => s.Children.Count == 0);
        if (slot == null)
        {
            return;
        }
        BukvaVvoda = TileCopies.Place(Owner, slot, x);
    }

    /// <summary>Undoes this tile's tap: the tile is usable and opaque again, its copy leaves the slot, its letter the line.</summary>
    public void TakeBack()
    {
        if (Slovo != null && Bukva != null && Slovo.Text.EndsWith(Bukva.Text, StringComparison.Ordinal))
        {
            Slovo.Text = Slovo.Text[..^Bukva.Text.Length];
        }
        if (But != null)
        {
            But.Interactable = true;
        }
        if (Img != null)
        {
            Img.Color = World.Theme.TileRest;
        }
        var label = SceneLinks.FirstLabel(Owner);
        if (label != null)
        {
            label.Color = World.Theme.TileRest;
        }
        if (BukvaVvoda is { IsDestroyed: false } copy)
        {
            copy.Destroy();
        }
        BukvaVvoda = null;
    }

    /// <summary>A hint has revealed this tapped tile: its tap now counts as the revealed letter, and it keeps the reveal's look.</summary>
    internal void TakenByReveal()
    {
        revealed = true;
        BukvaVvoda = null;
    }

    /// <summary>The fade: alpha down by 10 every 0.01 s, from 255 to 75, until the tile is usable again; with calm motion straight to 75.</summary>
    public IEnumerator Str()
    {
        yield return new Wait(0.01f);
        // a tile made usable again (a reset) stops fading, so it never looks used while it can be tapped
        if (MinProzr <= 75 || But is { Interactable: true } || revealed)
        {
            MinProzr = 255;
            yield break;
        }
        MinProzr = World.Looks.CalmMotion ? (byte)75 : (byte)(MinProzr - 10);
        var colour = World.Theme.TileFading(MinProzr);
        if (Img != null)
        {
            Img.Color = colour;
        }
        var label = SceneLinks.FirstLabel(Owner);
        if (label != null)
        {
            label.Color = colour;
        }
        StartRoutine(Str());
    }
}
