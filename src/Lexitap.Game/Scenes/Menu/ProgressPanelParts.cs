using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Progress;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The menu's progress panel, as its builder hands it back.</summary>
/// <param name="Panel">The panel, shade and card.</param>
/// <param name="Board">Its behaviour.</param>
/// <param name="Rows">The lines of the backup list, newest first.</param>
/// <param name="Empty">The line shown while there is no backup.</param>
/// <param name="Status">What the last action came to.</param>
/// <param name="Export">Writes the progress into the player's documents.</param>
/// <param name="Import">Reads the newest export back, after asking.</param>
/// <param name="Close">Closes the panel.</param>
/// <param name="Confirm">The question before a restore or an import.</param>
/// <param name="Question">The question's text.</param>
/// <param name="Yes">Restores or imports.</param>
/// <param name="No">Leaves everything as it is.</param>
public sealed record ProgressPanelParts(
    SceneObject Panel, ProgressBoard Board, IReadOnlyList<BackupRow> Rows, TextLabel Empty, TextLabel Status, Button Export, Button Import,
    Button Close, SceneObject Confirm, TextLabel Question, Button Yes, Button No);

/// <summary>The menu's statistics panel, as its builder hands it back.</summary>
/// <param name="Panel">The panel, shade and card.</param>
/// <param name="Board">Its behaviour.</param>
/// <param name="Figures">The figures by language (Russian, English, Turkish) and line.</param>
/// <param name="Help">Opens the list of words that needed help.</param>
/// <param name="Close">Closes the panel.</param>
public sealed record StatsPanelParts(SceneObject Panel, StatsBoard Board, IReadOnlyList<IReadOnlyList<TextLabel>> Figures, Button Help, Button Close);

/// <summary>The list of the menu language's words that needed help, as its builder hands it back.</summary>
/// <param name="Panel">The panel, shade and card.</param>
/// <param name="Board">Its behaviour.</param>
/// <param name="Cells">The places of a page of words, in reading order.</param>
/// <param name="Empty">The line shown while no word needed help.</param>
/// <param name="Previous">The page before.</param>
/// <param name="Next">The page after.</param>
/// <param name="Close">Closes the list.</param>
public sealed record HelpPanelParts(SceneObject Panel, HelpBoard Board, IReadOnlyList<HelpCell> Cells, TextLabel Empty, Button Previous, Button Next, Button Close);
