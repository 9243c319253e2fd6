using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Sits on the success panel's holder: a solved word's display that arrives there is drawn at the card's size
/// (smaller than on the play screen, so that the card keeps room for its notes), its answer row just below.
/// </summary>
public sealed class CardPicture : Component
{
    public const string PictureName = "Picture";

    /// <summary>The picture's side on the card.</summary>
    public float Size = 440f;

    /// <summary>From the picture's lower edge to the answer row's middle.</summary>
    public float AnswerGap = 80f;

    public void Fit(SolvedWord word)
    {
        if (!Enabled || Owner.IsDestroyed || word.Display is not { IsDestroyed: false } display || display.Parent != Owner)
        {
            return;
        }
        Fit(display);
    }

    /// <summary>Draws every display already on the holder at the present <see cref="Size"/> (a change of text size changes it).</summary>
    public void Refit()
    {
        foreach (var display in Owner.Children)
        {
            if (!display.IsDestroyed && display.Child(PictureName) != null)
            {
                Fit(display);
            }
        }
    }

    private void Fit(SceneObject display)
    {
        display.Child(PictureName)?.GetComponent<Image>()?.SetSize(Size, Size);
        if (display.Child(ShowAnswerOnArrival.AnswerRowName) is { } row)
        {
            row.LocalPosition = new Vector3(row.LocalPosition.X, -Size / 2f - AnswerGap, row.LocalPosition.Z);
        }
    }
}
