using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>
/// A level's end as a moment of its own, on the success card after the level's last word: the card's picture
/// makes room, and a celebration comes up with the level's summary from its tally (the words, the letters bought,
/// the gold and rating earned) and, when there is one, the level it has opened. The card's own lines stay.
/// </summary>
public sealed class LevelEndSummary : Component
{
    /// <summary>The level's tally, read as the last word arms the way out.</summary>
    public LevelTally? Tally;

    /// <summary>The summary on the card, hidden until the level's last word.</summary>
    public SceneObject? Group;

    public TextLabel? Title, Counts, GoldEarned, RatingEarned;

    /// <summary>The level's number, and the texts of its celebration ({0} the level) and counts ({0} words, {1} letters).</summary>
    public int Level;
    public string TitleText = "{0}", CountsText = "{0} {1}";

    /// <summary>The card's picture holder and its layout: the picture is drawn smaller at the level's end.</summary>
    public CardPicture? Picture;
    public ColumnLayout? Layout;
    public SceneObject? Holder;
    public float PictureSize = 150f;
    public float AnswerRowRoom = 140f;

    public StarBurst? Burst;

    private bool ended;
    private int words, letters, gold, rating;

    /// <summary>Makes room on the card as soon as the last word has armed the continue button, before the card fits its picture.</summary>
    public void Follow(ButtonContinued continued) => continued.ExitArmed += MakeRoom;

    private void MakeRoom()
    {
        ended = true;
        // the tally as it stood before the last word, which the end of the game wipes with everything else
        if (Tally != null)
        {
            (words, letters, gold, rating) = (Tally.Of(LevelTally.Words), Tally.Of(LevelTally.Letters), Tally.Of(LevelTally.Gold), Tally.Of(LevelTally.Rating));
        }
        if (Picture != null)
        {
            Picture.Size = PictureSize;
        }
        if (Layout != null && Holder != null)
        {
            int at = Layout.Entries.FindIndex(e => e.Item == Holder);
            if (at >= 0)
            {
                Layout.Entries[at] = Layout.Entries[at] with { Height = PictureSize + AnswerRowRoom, FromTop = PictureSize / 2f };
            }
        }
    }

    /// <summary>Follows every solve; only the level's last word shows the summary, the tally before it and that word.</summary>
    public void Sum(SolvedWord word)
    {
        if (!ended || Owner.IsDestroyed)
        {
            return;
        }
        var c = CultureInfo.InvariantCulture;
        if (Title != null)
        {
            Title.Text = string.Format(c, TitleText, Level);
        }
        if (Counts != null)
        {
            Counts.Text = string.Format(c, CountsText, words + 1, letters);
        }
        if (GoldEarned != null)
        {
            GoldEarned.Text = "+" + (gold + 1).ToString(c);
        }
        if (RatingEarned != null)
        {
            RatingEarned.Text = "+" + (rating + word.RatingGain).ToString(c);
        }
        Group?.Show();
        Burst?.Play();
    }
}
