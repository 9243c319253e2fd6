using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Sits on the success panel's holder: when a solved word's display arrives there, the answer row it carries,
/// hidden while the word was being guessed, is shown.
/// </summary>
public sealed class ShowAnswerOnArrival : Component
{
    public const string AnswerRowName = "Answer";

    /// <summary>Shows the answer row of the solved word's display, if the display has come to this holder.</summary>
    public void ShowAnswerOf(SolvedWord word)
    {
        // a panel not yet up shows the row when it comes up; a removed or switched-off holder does nothing
        if (Enabled && !Owner.IsDestroyed && word.Display is { IsDestroyed: false } display && display.Parent == Owner)
        {
            display.Child(AnswerRowName)?.Show();
        }
    }
}
