using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Progress;

/// <summary>One line of the progress panel's list of backups: its date, its figures and its restore button.</summary>
public sealed record BackupRow(SceneObject Row, TextLabel When, TextLabel Figures, Button Restore);
