using System.Collections;
using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Score;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>PravilnyiOtvet</c>: correct answer.
/// The answer check of one word: on a match it saves the solve, pays gold and rating, shows the success panel
/// and hands over to the next word; a full-length wrong word shakes the puzzle and deals the tiles anew.
/// </summary>
public sealed class PravilnyiOtvet : Component
{
    /// <summary><c>NamePrefs</c>: name prefix — of the solved-flag key; after creation the whole key.</summary>
    public string NamePrefs = "";

    /// <summary><c>PravilnyOtvet</c>: correct answer — as set in the scene; after creation the text the input line must equal. (Without the class name's i: spelt so on purpose: the saved scenes and other components use this name; do not correct it.)</summary>
    public string PravilnyOtvet = "";

    /// <summary>The whole solved-flag key when the word's content source keys it by its answer; null: <see cref="NamePrefs"/> and the puzzle's name.</summary>
    public string? SolvedKey;

    /// <summary>The key of the word's revealed-letter count, made from the answer: its content source's shape of it.</summary>
    public Func<string, string> LettersKeyOf = SaveKeys.RevealedCount;

    /// <summary>Where the count of the letters bought for this word is kept.</summary>
    public string LettersKey => LettersKeyOf(PravilnyOtvet);

    /// <summary><c>BukvySlov</c>: letters of the word — one label per letter shown, one label more than the answer has letters.</summary>
    public List<TextLabel> BukvySlov = new();

    /// <summary><c>StrokaVvoda</c>: input line — the label the tiles write into.</summary>
    public TextLabel? StrokaVvoda;

    /// <summary><c>MessegePravOtvet</c>: message "correct answer" — the success panel ("Messege": spelt so on purpose: the saved scenes and other components use this name; do not correct it).</summary>
    public SceneObject? MessegePravOtvet;

    /// <summary><c>SledUr</c>: next level — in fact the next word's puzzle; unset on a level's last word.</summary>
    public SceneObject? SledUr;

    /// <summary><c>Trjasti</c>: shake — the object shaken after a wrong answer.</summary>
    public SceneObject? Trjasti;

    /// <summary><c>Rejt</c>: rating — the counter told to re-read the rating after a solve.</summary>
    public Rejting? Rejt;

    /// <summary><c>PravOtvet</c>: correct answer — the holder on the success panel that receives <see cref="PrO"/>.</summary>
    public SceneObject? PravOtvet;

    /// <summary><c>PrO</c>: correct answer, short — the puzzle's display that moves onto the success panel.</summary>
    public SceneObject? PrO;

    /// <summary><c>RandSlov</c>: random word — the group of praise messages on the success panel.</summary>
    public SceneObject? RandSlov;

    /// <summary><c>SkolkoPoskazok</c>: how many hints — receives the one-hint reward line, in the chosen language.</summary>
    public TextLabel? SkolkoPoskazok;

    /// <summary><c>SkolkoRejtinga</c>: how much rating — receives the rating gained, in the chosen language.</summary>
    public TextLabel? SkolkoRejtinga;

    /// <summary><c>AudioPrav</c>: sound of right — the sound of a solved word.</summary>
    public SceneObject? AudioPrav;

    /// <summary><c>AudioSbros</c>: sound of the reset — the sound of a wrong answer.</summary>
    public SceneObject? AudioSbros;

    /// <summary><c>Sbr</c>: reset — the reset of the input line and tiles.</summary>
    public Sbros? Sbr;

    /// <summary><c>Ocenka</c>: rating (of the game) — the rate-the-game prompt.</summary>
    public SceneObject? Ocenka;

    /// <summary><c>ButCont</c>: continue button — of the success panel.</summary>
    public ButtonContinued? ButCont;

    /// <summary><c>VerxMenu</c>: top menu — hidden after a level's last word.</summary>
    public SceneObject? VerxMenu;

    /// <summary><c>EndEnd</c>: the very end — set only on the last word of the whole game.</summary>
    public bool EndEnd;

    /// <summary>The end-of-game panel.</summary>
    public SceneObject? EndGame;

    /// <summary>A word played again from the list of words that needed help: its solve saves and pays nothing, as it was paid once.</summary>
    public bool Replay;

    /// <summary><c>Otv</c>: answer — the word has been solved during this visit.</summary>
    private bool Otv;
    /// <summary><c>NepravOtv</c>: wrong answer — one is being shaken off.</summary>
    private bool NepravOtv;
    /// <summary><c>Canv</c>: canvas — the UI root (tag "Canvas").</summary>
    private SceneObject? Canv;
    /// <summary>What is left of the current shake: 0.1 per move, ten moves.</summary>
    private float Times = 1f;
    /// <summary>Local x of the puzzle's own object when the shake began.</summary>
    private float x;
    /// <summary>Direction of the next shake move: clear moves to +15, set to −15.</summary>
    private bool d;

    /// <summary>Raised at the end of a solve, once the success panel has taken the word's display.</summary>
    public event Action<SolvedWord>? WordSolved;

    /// <summary>Raised when a full-length wrong word has been given, as its shake begins.</summary>
    public event Action? WrongWordGiven;

    /// <summary>Raised after the end-of-game wipe, with why the backup made before it failed (null: it was made).</summary>
    public event Action<string?>? ProgressWiped;

    /// <summary>Solved during this visit of the scene.</summary>
    public bool Solved => Otv;

    /// <summary>A wrong word is being shaken off.</summary>
    public bool Shaking => NepravOtv;

    /// <summary>
    /// How long, with calm motion, the slots keep saying that the word was wrong once it has been taken away at
    /// once: as long as a shake would take and a little more, so that the cue is seen; a wrong word within it holds
    /// it on, so that a cue never blinks on and off faster than that.
    /// </summary>
    public const float CalmRefusalHold = 0.8f;

    // with calm motion: the frame time until which the slots show the refused word's cue
    private double refusedUntil = double.NegativeInfinity;

    /// <summary>The slots show that a word was refused: while it is shaken off, or with calm motion for <see cref="CalmRefusalHold"/> after it.</summary>
    public bool Refused => NepravOtv || World.Time.Elapsed < refusedUntil;

    protected override void Awake()
    {
        NamePrefs = SolvedKey ?? SaveKeys.SolvedFlag(NamePrefs, Owner.Name);
        int labels = BukvySlov.Count;
        for (int i = 0; i < labels && i < PravilnyOtvet.Length; i++)
        {
            BukvySlov[i].Text = PravilnyOtvet[i].ToString();
        }
        if (PravilnyOtvet.Length >= labels)
        {
            PravilnyOtvet = PravilnyOtvet[..Math.Max(0, labels - 1)];
        }
    }

    protected override void Start() => Canv = SceneLinks.FindUiRoot(World);

    protected override void Update()
    {
        if (Otv)
        {
            return;
        }
        string input = StrokaVvoda?.Text ?? "";
        if (input == PravilnyOtvet)
        {
            Otv = true;
            int gain = Replay ? 0 : RatingGain();
            if (!Replay)
            {
                Store.Write(NamePrefs, 1);
                Store.Write(SaveKeys.Golda, Store.Read(SaveKeys.Golda) + 1);
                Store.Write(SaveKeys.Rejting, Store.Read(SaveKeys.Rejting) + gain);
                Rejt?.ReloadRating();
            }
            MessegePravOtvet?.Show();
            AudioPrav?.GetComponent<AudioSource>()?.Play();
            if (!Replay)
            {
                InterstitialCounter.CountSolve(World);
            }
            Acts();
            WordSolved?.Invoke(new SolvedWord(PravilnyOtvet, gain, PrO));
        }
        if (NepravOtv)
        {
            return;
        }
        if (input.Length == PravilnyOtvet.Length && input != PravilnyOtvet)
        {
            x = Owner.LocalPosition.X;
            AudioSbros?.GetComponent<AudioSource>()?.Play();
            if (World.Looks.CalmMotion)
            {
                RefuseCalmly();
                return;
            }
            SceneLinks.SetTaps(Canv, false);
            NepravOtv = true;
            StartRoutine(Strjaska());
            WrongWordGiven?.Invoke();
        }
    }

    /// <summary>The letters not bought as hints; a solve never lowers the rating, whatever the saved count says.</summary>
    private int RatingGain() => Math.Max(0, PravilnyOtvet.Length - Store.Read(LettersKey));

    /// <summary>The completion after a solve.</summary>
    public void Acts()
    {
        if (PrO != null)
        {
            PrO.SetParent(PravOtvet);
            PrO.LocalPosition = Vector3.Zero;
        }
        var texts = SuccessTexts.For(LanguageFlags.RussianFirst(Store));
        if (texts is { } t && !Replay)
        {
            if (SkolkoPoskazok != null)
            {
                SkolkoPoskazok.Text = t.Hint;
            }
            if (SkolkoRejtinga != null)
            {
                SkolkoRejtinga.Text = "+" + RatingGain().ToString(CultureInfo.InvariantCulture) + t.AfterRating;
            }
        }
        RandSlov?.GetComponent<RandomSlovo>()?.Act();
        RandSlov?.Show();
        Owner.Hide();
        if (SledUr != null && !SledUr.IsDestroyed)
        {
            SledUr.Show();
            return;
        }
        VerxMenu?.Hide();
        if (ButCont != null)
        {
            ButCont.ArmExit();
        }
        if (EndEnd)
        {
            // backed up first, so that the player can have it all back
            string? notBackedUp = EndOfGame.BackUpAndWipe(Store, World.Services.Copies);
            EndGame?.Show();
            ProgressWiped?.Invoke(notBackedUp);
        }
        if (Store.Read(SaveKeys.Otzyv) != 1)
        {
            Ocenka?.Show();
        }
    }

    /// <summary>
    /// A wrong word with calm motion: nothing shakes and nothing waits; the word is taken away, the tiles dealt anew
    /// and the bought letters put back in this frame, and the slots hold the refusal's still cue for a moment.
    /// </summary>
    private void RefuseCalmly()
    {
        Sbr?.Acts();
        Owner.GetComponent<RazmeschenieKnopokNaEkrane>()?.DealTiles();
        Sbr?.OtkrBuk?.ApplyRevealed();
        refusedUntil = World.Time.Elapsed + CalmRefusalHold;
    }

    /// <summary>The shake: ten moves of ±15 units 0.04 s apart, then the reset and a new deal; with calm motion (chosen while it shakes) it ends at its next step.</summary>
    public IEnumerator Strjaska()
    {
        if (Trjasti == null)
        {
            yield break;
        }
        if (Times > 0f && !World.Looks.CalmMotion)
        {
            Times -= 0.1f;
            Trjasti.LocalPosition = new Vector3(d ? -15f : 15f, Trjasti.LocalPosition.Y, 0f);
            d = !d;
            yield return new Wait(0.04f);
            StartRoutine(Strjaska());
        }
        else
        {
            Trjasti.LocalPosition = new Vector3(x, Trjasti.LocalPosition.Y, 0f);
            Sbr?.Acts();
            SceneLinks.SetTaps(Canv, true);
            Owner.GetComponent<RazmeschenieKnopokNaEkrane>()?.DealTiles();
            NepravOtv = false;
            Times = 1f;
        }
    }
}
