using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>One level of the menu's list.</summary>
/// <param name="Open">The open look, the button into the level's scene.</param>
/// <param name="Progress">The open look's count of words solved; none for a level that cannot be played.</param>
/// <param name="Closed">The closed look.</param>
public sealed record MenuLevelItem(Button Open, TextLabel? Progress, SceneObject Closed);
