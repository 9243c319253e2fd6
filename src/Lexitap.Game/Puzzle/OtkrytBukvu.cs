using System.Collections;
using System.Numerics;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Score;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>OtkrytBukvu</c>: open a letter.
/// Sells hints: a letter of the answer for 3 gold. Only the number of revealed letters is saved, under the
/// answer text; the revealed part of the puzzle is rebuilt from it whenever the puzzle starts or is reset.
/// </summary>
public sealed class OtkrytBukvu : Component
{
    public const int Price = 3;

    /// <summary><c>PravOtv</c>: correct answer — the puzzle's answer check; its answer text is the key of the revealed-letter count.</summary>
    public PravilnyiOtvet? PravOtv;

    /// <summary>The tiles in answer order: tile k holds letter k of the answer.</summary>
    public SceneObject[] Buttons = [];

    /// <summary><c>StrokaVvoda</c>: input line — the label the answer check compares.</summary>
    public TextLabel? StrokaVvoda;

    /// <summary><c>KolGol</c>: amount of gold — the gold counter on the same screen.</summary>
    public KolichestvoGoldy? KolGol;

    /// <summary><c>MestoBukvy</c>: places of the letters — the letter slots: slot k receives the copy of tile k.</summary>
    public SceneObject[] MestoBukvy = [];

    /// <summary><c>BukvaVvoda</c>: letter of the input — the tile copy placed last.</summary>
    public SceneObject? BukvaVvoda;

    /// <summary>Target width of a placed tile copy.</summary>
    public float x;

    /// <summary><c>Sbr</c>: reset — the puzzle's reset, run before a paid hint.</summary>
    public Sbros? Sbr;

    /// <summary>Raised for every letter bought, once it is paid for and shown, with the new revealed-letter count.</summary>
    public event Action<int>? LetterBought;

    private string Answer => PravOtv?.PravilnyOtvet ?? "";

    private string LettersKey => PravOtv?.LettersKey ?? SaveKeys.RevealedCount(Answer);

    /// <summary>A word played again: it starts with no letter shown, whatever was bought for it, and sells none.</summary>
    public bool Replay;

    private int Revealed => Replay ? 0 : Store.Read(LettersKey);

    /// <summary>A hint can still show a letter: the count is below the answer's length and the tiles.</summary>
    private bool SomethingLeft => Revealed < Math.Min(Answer.Length, Buttons.Length);

    protected override void Start() => ApplyRevealed();

    /// <summary>
    /// Puts the revealed letters back: the input line, the dimmed tiles and their copies in slots 0 to N − 1.
    /// Letters the player placed since the last reset (in the moment before the revealed ones came back) follow
    /// them in the line and in the slots, in the order placed; a placed tile that is itself now revealed counts
    /// as its revealed letter. So the line, the slots and the used tiles always tell the same word.
    /// </summary>
    public void ApplyRevealed()
    {
        int n = Revealed;
        if (n < 1 || n > 11)
        {
            return;
        }
        var typed = Owner.GetComponent<TypedLetters>();
        typed?.Forget(tile =>
        {
            int k = Array.IndexOf(Buttons, tile.Owner);
            if (k < 0 || k >= n)
            {
                return false;
            }
            tile.TakenByReveal();
            return true;
        });
        var kept = typed?.Tiles ?? [];

        if (StrokaVvoda != null)
        {
            StrokaVvoda.Text = "";
        }
        for (int k = 0; k < n; k++)
        {
            if (k >= Buttons.Length)
            {
                return;
            }
            if (StrokaVvoda != null)
            {
                StrokaVvoda.Text += SceneLinks.FirstLabel(Buttons[k])?.Text ?? "";
            }
        }
        if (StrokaVvoda != null)
        {
            foreach (var tile in kept)
            {
                StrokaVvoda.Text += tile.Bukva?.Text ?? "";
            }
        }
        for (int k = 0; k < n; k++)
        {
            var button = Buttons[k].GetComponent<Button>();
            if (button != null)
            {
                button.Interactable = false;
            }
            var image = Buttons[k].GetComponent<Image>();
            if (image != null)
            {
                image.Color = World.Theme.TileRevealedImage;
            }
        }
        for (int k = 0; k < n; k++)
        {
            var label = SceneLinks.FirstLabel(Buttons[k]);
            if (label != null)
            {
                label.Color = World.Theme.TileRevealedLabel;
            }
        }
        var copies = kept.Select(t => t.PlacedCopy).OfType<SceneObject>().Where(c => !c.IsDestroyed).ToList();
        ClearMisplaced(n, copies);
        for (int i = 0; i < Revealed; i++)
        {
            if (i >= MestoBukvy.Length || i >= Buttons.Length)
            {
                return;
            }
            if (MestoBukvy[i].Children.Count == 0)
            {
                BukvaVvoda = TileCopies.Place(Buttons[i], MestoBukvy[i], x);
            }
        }
        // the player's copies follow the revealed ones, slot by slot, as they were placed
        for (int j = 0; j < copies.Count; j++)
        {
            if (n + j < MestoBukvy.Length)
            {
                copies[j].SetParent(MestoBukvy[n + j]);
                copies[j].LocalPosition = Vector3.Zero;
            }
            else
            {
                copies[j].Destroy();
            }
        }
    }

    /// <summary>
    /// Takes out of the slots what does not belong there once N letters are revealed: the player's copies (put
    /// back after the revealed ones), and any other copy past slot N − 1 or showing a letter other than its
    /// slot's. A copy of the right letter in a revealed slot stays, so re-applying changes nothing.
    /// </summary>
    private void ClearMisplaced(int n, List<SceneObject> playersCopies)
    {
        for (int s = 0; s < MestoBukvy.Length; s++)
        {
            string? letter = s < n && s < Buttons.Length ? SceneLinks.FirstLabel(Buttons[s])?.Text : null;
            bool kept = false;
            foreach (var copy in MestoBukvy[s].Children.ToArray())
            {
                if (playersCopies.Contains(copy))
                {
                    copy.SetParent(null);
                    continue;
                }
                if (!kept && letter != null && SceneLinks.FirstLabel(copy)?.Text == letter)
                {
                    kept = true;
                    continue;
                }
                // out of the slot at once, so that this frame's placements see it free
                copy.SetParent(null);
                copy.Destroy();
            }
        }
    }

    /// <summary>One paid hint.</summary>
    public void Sta() => StartRoutine(Star());

    /// <summary>Reveals the rest of the word, one paid hint per letter while the gold lasts.</summary>
    public void OtkrSlovo()
    {
        for (int i = 0; i < Buttons.Length - Revealed; i++)
        {
            StartRoutine(Star());
        }
    }

    public IEnumerator Star()
    {
        if (Store.Read(SaveKeys.Golda) < Price || !SomethingLeft)
        {
            yield break;
        }
        Sbr?.Acts();
        yield return new Wait(0.1f);
        OtkrytBuk();
    }

    /// <summary>Takes 3 gold, counts one more revealed letter and shows it; with nothing left to reveal it takes nothing.</summary>
    public void OtkrytBuk()
    {
        int gold = Store.Read(SaveKeys.Golda);
        if (gold < Price || !SomethingLeft)
        {
            return;
        }
        Store.Write(SaveKeys.Golda, gold - Price);
        if (KolGol != null)
        {
            KolGol.Golda = gold - Price;
        }
        Store.Write(LettersKey, Revealed + 1);
        ApplyRevealed();
        LetterBought?.Invoke(Revealed);
    }
}
