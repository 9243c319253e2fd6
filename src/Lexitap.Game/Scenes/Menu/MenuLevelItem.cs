using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>One level of the menu's list.</summary>
/// <param name="Open">The open look, the button into the level's scene.</param>
/// <param name="Progress">The open look's count of words solved; none for a level that cannot be played.</param>
/// <param name="Closed">The closed look.</param>
/// <param name="Number">The closed look's level number.</param>
/// <param name="Lock">The closed look's lock, shown while the level is locked; none for a level that cannot be played.</param>
/// <param name="Check">The closed look's check mark, shown once the level is finished; none for a level that cannot be played.</param>
/// <param name="Done">The closed look's count of words solved, shown once the level is finished; none for a level that cannot be played.</param>
/// <param name="Reason">Why a level cannot be played ("Soon" when it has not shipped); none for a playable one.</param>
public sealed record MenuLevelItem(Button Open, TextLabel? Progress, SceneObject Closed, TextLabel Number, Image? Lock, Image? Check, TextLabel? Done, string? Reason)
{
    /// <summary>The closed look's account of why a refused pack cannot be played; none for any other level.</summary>
    public TextLabel? Why { get; init; }
}
