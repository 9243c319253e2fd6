using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>Sbros</c>: reset.
/// The reset of a puzzle: the input line empties, every tile is usable again and the copies leave their slots;
/// 0.3 s later taps are allowed and the letters bought as hints come back.
/// </summary>
public sealed class Sbros : Component
{
    /// <summary>The puzzle's letter tiles.</summary>
    public List<SceneObject> Buttons = new();

    /// <summary>The input line, emptied by the reset.</summary>
    public TextLabel? text;

    /// <summary><c>Fon</c>: background — the letter slots, matched by index with the tiles.</summary>
    public List<SceneObject> Fon = new();

    /// <summary><c>OtkrBuk</c>: open a letter — the letter reveal that puts revealed letters back.</summary>
    public OtkrytBukvu? OtkrBuk;

    /// <summary><c>Canv</c>: canvas — the UI root (tag "Canvas"), found when the component starts.</summary>
    private SceneObject? Canv;

    protected override void Start() => Canv = SceneLinks.FindUiRoot(World);

    /// <summary>Raised after the player has cleared the word (the button or its key), not after the reset that follows a wrong word.</summary>
    public event Action? WordCleared;

    /// <summary>The reset button: taps stop until the delayed step.</summary>
    public void Act()
    {
        Reset();
        SceneLinks.SetTaps(Canv, false);
        WordCleared?.Invoke();
    }

    /// <summary>The reset without stopping taps; its caller looks after them.</summary>
    public void Acts() => Reset();

    public IEnumerator Dob()
    {
        yield return new Wait(0.3f);
        SceneLinks.SetTaps(Canv, true);
        OtkrBuk?.ApplyRevealed();
    }

    private void Reset()
    {
        if (text != null)
        {
            text.Text = "";
        }
        Owner.GetComponent<TypedLetters>()?.Clear();
        for (int i = 0; i < Buttons.Count; i++)
        {
            var tile = Buttons[i];
            var button = tile.GetComponent<Button>();
            if (button != null)
            {
                button.Interactable = true;
            }
            var image = tile.GetComponent<Image>();
            if (image != null)
            {
                image.Color = World.Theme.TileRest;
            }
            var label = SceneLinks.FirstLabel(tile);
            if (label != null)
            {
                label.Color = World.Theme.TileRest;
            }
            var letter = tile.GetComponent<BukvaVSlovo>();
            if (letter != null)
            {
                letter.Vvel = false;
            }
            if (i < Fon.Count && Fon[i].FirstChild is { } copy)
            {
                copy.Destroy();
            }
        }
        StartRoutine(Dob());
    }
}
