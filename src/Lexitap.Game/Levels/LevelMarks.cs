using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>One level item's marks: the closed look's number, lock, check and solved count, and its row's height.</summary>
/// <param name="Open">The open look; shown means the level is the current one.</param>
/// <param name="Closed">The closed look's image, whose colour says whether the level is finished.</param>
/// <param name="Number">The closed look's level number.</param>
/// <param name="Lock">The lock of a level not yet open; none on a level that has not shipped.</param>
/// <param name="Check">The finished level's check mark; none on a level that has not shipped.</param>
/// <param name="Done">The finished level's solved count; none on a level that has not shipped.</param>
/// <param name="RowHeight">The height of the item's row in the list.</param>
public sealed record LevelMarks(SceneObject Open, Image Closed, TextLabel Number, Image? Lock, Image? Check, TextLabel? Done, float RowHeight);
