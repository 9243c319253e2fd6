
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Sits on the success panel's holder: when a solved word's display arrives there, the answer row it carries,
/// hidden while the word was being guessed, is shown.
/// </summary>
public sealed class ShowAnswerOnArrival : Component
{
    public const string AnswerRowName = "Answer";

    protected override void Update()
    {
        var row = Owner.FirstChild?.Child(AnswerRowName);
        if (row is { ActiveSelf: false })
        {
            row.Show();
        }
    }
}
