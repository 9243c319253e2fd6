using System.Numerics;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Score;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Hints;

/// <summary>
/// The counters as the success panel shows them: lifted above its shade, where the top menu's gold and rating sit,
/// they count up from what they were to what the solve made them, as a coin flies from the gold line of the panel
/// to the gold and a star from the rating line to the rating. A look only: the counters themselves, and what they
/// hold and read, are not touched. After a level's last word, when the top menu has gone, there is nothing to echo;
/// a second echo, on the card's summary of the level (<see cref="AfterLastWord"/>), takes its part then: the coin
/// and the star fly to the card's counters, and those count up. With calm motion nothing flies: the counters show
/// what the solve made them at once.
/// </summary>
public sealed class CounterEcho : Component
{
    /// <summary>When the coin leaves its line and how long it flies; the star leaves a little later.</summary>
    public const float CoinLeaves = 0.25f;
    public const float StarLeaves = 0.45f;
    public const float Flight = 0.55f;

    /// <summary>How long a counter takes to count up once its coin or star has arrived.</summary>
    public const float CountUp = 0.45f;

    /// <summary>The whole celebration's length: by then the counters show what the saved state holds.</summary>
    public const float Lasts = StarLeaves + Flight + CountUp;

    /// <summary>The echo of the gold counter and of the rating counter.</summary>
    public TextLabel? GoldText;
    public TextLabel? RatingText;

    /// <summary>The coin and the star that fly, hidden between flights.</summary>
    public SceneObject? Coin;
    public SceneObject? Star;

    /// <summary>Where they fly from: the panel's gold line and rating line.</summary>
    public TextLabel? CoinFrom;
    public TextLabel? StarFrom;

    /// <summary>Where they land: the echo's coin and star.</summary>
    public SceneObject? CoinTo;
    public SceneObject? StarTo;

    /// <summary>The top menu whose counters are echoed; gone after a level's last word.</summary>
    public SceneObject? TopMenu;

    /// <summary>Set for the echo that plays only once the top menu has gone, after the level's last word.</summary>
    public bool AfterLastWord;

    private readonly NumberText goldShown = new();
    private readonly NumberText ratingShown = new();
    private double startedAt;
    private int goldFrom, goldTo, ratingFrom, ratingTo;
    private bool running;

    /// <summary>The celebration is under way.</summary>
    public bool Running => running;

    /// <summary>Follows a solve: the counters count from before it to after it.</summary>
    public void Celebrate(SolvedWord word)
    {
        bool menuShown = TopMenu is { ActiveInHierarchy: true };
        if (AfterLastWord)
        {
            if (menuShown)
            {
                return;
            }
        }
        else if (!menuShown)
        {
            Owner.Hide();
            return;
        }
        else
        {
            Owner.Show();
        }
        goldTo = Store.Read(SaveKeys.Golda);
        goldFrom = goldTo - 1;
        ratingTo = Store.Read(SaveKeys.Rejting);
        ratingFrom = ratingTo - word.RatingGain;
        startedAt = World.Time.Elapsed;
        running = true;
        Step(World.Looks.CalmMotion ? Lasts : 0f);
    }

    protected override void Update()
    {
        if (running)
        {
            Step(World.Looks.CalmMotion ? Lasts : (float)(World.Time.Elapsed - startedAt));
        }
    }

    private void Step(float t)
    {
        Fly(Coin, CoinFrom, CoinTo, t - CoinLeaves);
        Fly(Star, StarFrom, StarTo, t - StarLeaves);
        int gold = Between(goldFrom, goldTo, (t - CoinLeaves - Flight) / CountUp);
        int rating = Between(ratingFrom, ratingTo, (t - StarLeaves - Flight) / CountUp);
        if (GoldText != null)
        {
            GoldText.Text = gold <= 1000 ? goldShown.Of(gold) : KolichestvoGoldy.Infinity;
        }
        if (RatingText != null)
        {
            RatingText.Text = ratingShown.Of(rating);
        }
        running = t < Lasts;
    }

    private static int Between(int from, int to, float along) =>
        along <= 0f ? from : along >= 1f ? to : from + (int)MathF.Floor((to - from) * along);

    /// <summary>Flies an icon on an arc from a line's left end to its landing place; hidden before and after.</summary>
    private void Fly(SceneObject? icon, TextLabel? from, SceneObject? to, float t)
    {
        if (icon == null || from == null || to == null)
        {
            return;
        }
        bool flying = t >= 0f && t < Flight;
        if (icon.ActiveSelf != flying)
        {
            icon.SetActive(flying);
        }
        if (!flying)
        {
            return;
        }
        float along = t / Flight;
        float eased = 1f - (1f - along) * (1f - along);
        float textWidth = TextLayout.Of(from, World.Services.Text).BoxWidth;
        var start = from.Owner.WorldPosition - new Vector3(textWidth / 2f + 50f, 0f, 0f);
        var end = to.WorldPosition;
        var at = Vector3.Lerp(start, end, eased) + new Vector3(-160f * MathF.Sin(MathF.PI * along), 0f, 0f);
        var parent = icon.Parent?.WorldPosition ?? Vector3.Zero;
        icon.LocalPosition = at - parent;
    }
}
