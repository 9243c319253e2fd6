using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Progress;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop;

/// <summary>Everything the frames of a run in the window are made from, once the window is open and the folder held.</summary>
/// <param name="Options">The command line's options.</param>
/// <param name="Window">The open window.</param>
/// <param name="Catalog">The levels, read from the content folder.</param>
/// <param name="Settings">lexitap.json as read, with what was wrong with it.</param>
/// <param name="Store">The saved state; closed when the run ends.</param>
/// <param name="Calendar">The date on the player's machine.</param>
/// <param name="Copies">Backups and exports; closed when the run ends.</param>
/// <param name="Notices">The notices for the player.</param>
/// <param name="Fonts">The loaded fonts.</param>
/// <param name="Pictures">The textures of the pictures.</param>
/// <param name="Textures">Where the pictures come from; a pack installed while the game runs adds its folder.</param>
/// <param name="Icon">The window's icon, being decoded; it goes on the window after the first frame.</param>
/// <param name="DisplayProbe">The display check's connection, closed after the first frame (none away from X11).</param>
/// <param name="Quit">Set by a quitting signal.</param>
/// <param name="Log">The game's log.</param>
/// <param name="Startup">The start-up's times, logged after the first frame.</param>
/// <param name="Packs">The players' installed packs, where a pack dropped on the window goes and whose folder the Remove button takes away.</param>
internal sealed record WindowRun(
    HostOptions Options,
    GameWindow Window,
    LevelCatalog Catalog,
    SettingsResult Settings,
    ISavedState Store,
    IWallClock Calendar,
    DesktopProgressCopies Copies,
    NoticeBoard Notices,
    FontSet Fonts,
    PictureCache Pictures,
    RaylibTextures Textures,
    Task<Raylib_cs.Image[]> Icon,
    IDisposable? DisplayProbe,
    QuitSignal Quit,
    HostLog Log,
    StartupTimer Startup,
    InstalledPacks Packs)
{
    /// <summary>Whether the desktop plays animations, being read while the window opens; the world's looks take it at the start.</summary>
    public Task<bool> DesktopAnimations { get; init; } = Task.FromResult(true);

    /// <summary>The letter tiles' faces, drawn again in a theme the player chooses.</summary>
    public required LetterTileFaces Faces { get; init; }

    /// <summary>The folder of lexitap.json, where the settings panel keeps its choices and the player's keys are written.</summary>
    public required string SettingsFolder { get; init; }
}
