using System.Collections;
using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// The answer check of one word: on a match it saves the solve, pays gold and rating, shows the success panel
/// and hands over to the next word; a full-length wrong word shakes the puzzle and deals the tiles anew.
/// </summary>
public sealed class PravilnyiOtvet : Component
{
    /// <summary>Prefix of the solved-flag key; after creation the whole key.</summary>
    public string NamePrefs = "";

    /// <summary>The answer as set in the scene; after creation the text the input line must equal.</summary>
    public string PravilnyOtvet = "";

    public List<TextLabel> BukvySlov = new();

    public TextLabel? StrokaVvoda;

    public SceneObject? MessegePravOtvet;

    public SceneObject? SledUr;

    public SceneObject? Trjasti;

    public Rejting? Rejt;

    public SceneObject? PravOtvet;

    public SceneObject? PrO;

    public SceneObject? RandSlov;

    public TextLabel? SkolkoPoskazok;

    public TextLabel? SkolkoRejtinga;

    public SceneObject? AudioPrav;

    public SceneObject? AudioSbros;

    public Sbros? Sbr;

    public SceneObject? Ocenka;

    public ButtonContinued? ButCont;

    public SceneObject? VerxMenu;

    public bool EndEnd;

    public SceneObject? EndGame;

    private bool Otv;
    private bool NepravOtv;
    private SceneObject? Canv;
    private float Times = 1f;
    private float x;
    private bool d;

    /// <summary>Solved during this visit of the scene.</summary>
    public bool Solved => Otv;

    /// <summary>A wrong word is being shaken off.</summary>
    public bool Shaking => NepravOtv;

    protected override void Awake()
    {
        NamePrefs = SaveKeys.SolvedFlag(NamePrefs, Owner.Name);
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
            Store.Write(NamePrefs, 1);
            Store.Write(SaveKeys.Golda, Store.Read(SaveKeys.Golda) + 1);
            Store.Write(SaveKeys.Rejting, Store.Read(SaveKeys.Rejting) + RatingGain());
            Rejt?.ReloadRating();
            MessegePravOtvet?.Show();
            AudioPrav?.GetComponent<AudioSource>()?.Play();
            InterstitialCounter.CountSolve(World);
            Acts();
        }
        if (NepravOtv)
        {
            return;
        }
        if (input.Length == PravilnyOtvet.Length && input != PravilnyOtvet)
        {
            x = Owner.LocalPosition.X;
            SceneLinks.SetTaps(Canv, false);
            NepravOtv = true;
            AudioSbros?.GetComponent<AudioSource>()?.Play();
            StartRoutine(Strjaska());
        }
    }

    /// <summary>The letters not bought as hints; a solve never lowers the rating, whatever the saved count says.</summary>
    private int RatingGain() => Math.Max(0, PravilnyOtvet.Length - Store.Read(SaveKeys.RevealedCount(PravilnyOtvet)));

    /// <summary>The completion after a solve.</summary>
    public void Acts()
    {
        if (PrO != null)
        {
            PrO.SetParent(PravOtvet);
            PrO.LocalPosition = Vector3.Zero;
        }
        var texts = SuccessTexts.For(LanguageFlags.RussianFirst(Store));
        if (texts is { } t)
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
            ButCont.Exit = true;
        }
        if (EndEnd)
        {
            EndOfGame.Wipe(Store);
            EndGame?.Show();
        }
        if (Store.Read(SaveKeys.Otzyv) != 1)
        {
            Ocenka?.Show();
        }
    }

    /// <summary>The shake: ten moves of ±15 units 0.04 s apart, then the reset and a new deal.</summary>
    public IEnumerator Strjaska()
    {
        if (Trjasti == null)
        {
            yield break;
        }
        if (Times > 0f)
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
