using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Levels;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The menu's info panel, as its builder hands it back.</summary>
/// <param name="Panel">The panel, shade and card.</param>
/// <param name="Scroller">The drag that scrolls its text.</param>
/// <param name="Close">The button that closes it.</param>
/// <param name="MoreGames">The link to the maker's other games.</param>
/// <param name="Pro">The link to the paid edition.</param>
/// <param name="Licence">The link to the game's credits file, which gives every licence.</param>
public sealed record InfoPanelParts(SceneObject Panel, ScrollInf Scroller, Button Close, Button MoreGames, Button Pro, Button Licence);
