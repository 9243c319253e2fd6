using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Plays the level from the keyboard through the same paths as taps: a typed letter taps the first usable tile
/// that carries it (by the language's own letter rules; a Turkish i, with no İ free, a dotless I), Backspace takes back the last letter placed, the
/// clear key (Delete unless the player chose another) is the reset button, the deal key (Space) deals the tiles anew,
/// the hint keys (none until the player gives them one) press the Letter and Word buttons, and Enter presses continue
/// on the success panel, once the button would take a click, unless the focus ring shows (Enter then presses the
/// focused button). Keys do nothing while taps are stopped.
/// </summary>
public sealed class KeyboardPlay : Component
{
    /// <summary>The level's alphabet, whose letter rules match a typed key to a tile's letter.</summary>
    public Alphabet Language = Alphabet.English;

    /// <summary>The parent of the level's word puzzles.</summary>
    public SceneObject? Puzzles;

    /// <summary>The success panel: while it is up, keys only press continue.</summary>
    public SceneObject? SuccessPanel;

    /// <summary>The success panel's continue button, pressed by Enter.</summary>
    public Button? Continue;

    /// <summary>Each word's Letter and Word buttons, which the hint keys press.</summary>
    public Dictionary<PravilnyiOtvet, (Button Letter, Button Word)> Hints = new();

    /// <summary>The settings panel: while it is up, no key reaches the puzzle, which stays as it was.</summary>
    public SceneObject? SettingsPanel;

    private SceneObject? uiRoot;

    protected override void Start() => uiRoot = SceneLinks.FindUiRoot(World);

    protected override void Update()
    {
        var input = Input;
        if ((input.Typed.Length == 0 && !input.AnyKeyDown) || !SceneLinks.TapsAllowed(uiRoot) || SettingsPanel is { ActiveInHierarchy: true })
        {
            return;
        }
        if (SuccessPanel is { ActiveInHierarchy: true })
        {
            // the panel's own wait holds for Enter as for a click: a key held for the hint cannot dismiss it unseen;
            // while the focus ring shows, Enter presses the button it is on instead
            if (input.KeyDown(Key.Enter) && KeyFocus.In(World) is not { Shown: true }
                && Continue is { Interactable: true } && Continue.ClickableAt(World.Time.Elapsed))
            {
                Continue.Click();
            }
            return;
        }
        // another panel over the level (the keys panel) takes the keys: the word beneath keeps its letters
        var puzzle = ActivePuzzle();
        if (puzzle == null || Shell.ModalPanel.AnyUp(World))
        {
            return;
        }
        foreach (char typed in input.Typed)
        {
            if (Language.Match(typed) is { } letter && puzzle.Owner.ActiveInHierarchy)
            {
                (TileFor(puzzle, letter) ?? (Language.Otherwise(typed) is { } other ? TileFor(puzzle, other) : null))?.Click();
            }
        }
        if (input.KeyDown(Key.Backspace))
        {
            puzzle.Owner.GetComponent<TypedLetters>()?.TakeBackLast();
        }
        var keys = World.KeyBindings;
        if (keys.Pressed(input, GameAction.Clear))
        {
            puzzle.Owner.GetComponent<Sbros>()?.Act();
        }
        if (keys.Pressed(input, GameAction.Deal))
        {
            puzzle.Owner.GetComponent<RazmeschenieKnopokNaEkrane>()?.DealTiles();
        }
        if (Hints.TryGetValue(puzzle, out var hints))
        {
            Press(keys.Pressed(input, GameAction.Letter) ? hints.Letter : null);
            Press(keys.Pressed(input, GameAction.Word) ? hints.Word : null);
        }
    }

    // as a click would: a hint the gold cannot pay is refused by the button's own answer
    private void Press(Button? button)
    {
        if (button is { Interactable: true, IsActiveAndEnabled: true } && button.ClickableAt(World.Time.Elapsed))
        {
            button.Click();
        }
    }

    private PravilnyiOtvet? ActivePuzzle()
    {
        if (Puzzles == null)
        {
            return null;
        }
        foreach (var child in Puzzles.Children)
        {
            if (child.ActiveInHierarchy && child.GetComponent<PravilnyiOtvet>() is { Solved: false, Shaking: false } check)
            {
                return check;
            }
        }
        return null;
    }

    private static Button? TileFor(PravilnyiOtvet puzzle, string letter)
    {
        var deal = puzzle.Owner.GetComponent<RazmeschenieKnopokNaEkrane>();
        foreach (var tile in deal?.Buttons ?? [])
        {
            var button = tile.GetComponent<Button>();
            if (button is { Interactable: true } && SceneLinks.FirstLabel(tile)?.Text == letter)
            {
                return button;
            }
        }
        return null;
    }
}
