using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Spoken puzzle: the voice of one word puzzle while spoken play is on. As the puzzle comes into play it is said as
/// an anagram (its clue, its length, its tiles as dealt), and each later deal says the tiles again; then each letter
/// placed, taken back or bought with its slot, the word cleared, a wrong word, and the solve, with the answer only then and the level's end after
/// its last word. It never says the answer or the picture's name before the word is solved.
/// </summary>
public sealed class SpokenPuzzle : Component
{
    public Language Language = Language.English;

    /// <summary>The clue text under the picture; none for a picture alone.</summary>
    public string? Clue;

    /// <summary>The level's number, said when its last word is solved.</summary>
    public int Level;

    /// <summary>This word is the level's last: its solve finishes the level.</summary>
    public bool LastWord;

    private PravilnyiOtvet? check;
    private RazmeschenieKnopokNaEkrane? deal;
    private WorldLooks? looks;
    private bool announced;

    // dealt while a panel was up (the success panel over the word just solved): said once the panel has gone
    private bool waiting;

    private SpokenTexts Texts => SpokenTexts.For(Language);

    private string Answer => check?.PravilnyOtvet.TrimEnd('!') ?? "";

    protected override void Awake()
    {
        check = Owner.GetComponent<PravilnyiOtvet>();
        deal = Owner.GetComponent<RazmeschenieKnopokNaEkrane>();
        if (deal != null)
        {
            deal.TilesDealt += Dealt;
        }
        if (check != null)
        {
            // after the last letter's slot is said, not over it
            check.WrongWordGiven += () => Say(Texts.Wrong, first: false);
            check.WordSolved += _ => Say(Texts.Solved(Answer) + (LastWord ? " " + Texts.Finished(Level) : ""), first: false);
        }
        if (Owner.GetComponent<TypedLetters>() is { } typed)
        {
            typed.LetterPlaced += (tile, line) => Say(Texts.SlotFilled(line.Length, tile.Bukva?.Text ?? ""), first: false);
            typed.LetterTakenBack += (tile, line) => Say(Texts.TakenBack(line.Length + 1, tile.Bukva?.Text ?? ""), first: false);
        }
        if (Owner.GetComponent<Sbros>() is { } reset)
        {
            reset.WordCleared += () => Say(Texts.Cleared, first: true);
        }
        if (Owner.GetComponent<OtkrytBukvu>() is { } hints)
        {
            hints.LetterBought += count => Say(Texts.LetterBought(count, count >= 1 && count <= Answer.Length ? Answer[count - 1].ToString() : ""), first: false);
        }
    }

    protected override void OnEnable()
    {
        looks = World.Looks;
        looks.Changed += LooksChanged;
    }

    protected override void OnDisable()
    {
        if (looks != null)
        {
            looks.Changed -= LooksChanged;
        }
    }

    // spoken play turned on in the middle of a puzzle: the player hears the puzzle it is
    private void LooksChanged()
    {
        if (looks is { SpokenPlay: true } && !announced)
        {
            Dealt();
        }
    }

    protected override void Update()
    {
        if (waiting && !ModalPanel.AnyUp(World))
        {
            waiting = false;
            Dealt();
        }
    }

    private void Dealt()
    {
        if (deal == null || check is { Solved: true } || !Owner.ActiveInHierarchy || !World.Looks.SpokenPlay)
        {
            return;
        }
        if (ModalPanel.AnyUp(World))
        {
            waiting = true;
            return;
        }
        var tiles = deal.LettersAsRead().ToList();
        Say(announced ? Texts.TileList(tiles) : Texts.Puzzle(Clue, Answer.Length, tiles), first: false);
        announced = true;
    }

    private void Say(string text, bool first) => SpokenPlay.Say(World, text, Texts.Code, first);
}
