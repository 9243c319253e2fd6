using Lexitap.Engine.Ui;

namespace Lexitap.Game.Looks;

/// <summary>
/// Theme: every colour the game draws, one instance per look, reached through the world it is drawn in (see
/// <see cref="WorldLooks"/>). The standard theme is a warm paper background, dark ink and a few bright accents, and
/// the colours the game's rules fix for tiles and finished levels.
/// </summary>
public sealed record Theme
{
    /// <summary>The game's own look; its rule colours are the values the game's rules fix.</summary>
    public static readonly Theme Standard = new();

    /// <summary>
    /// High contrast: white paper and black ink, and accents dark enough that white text on them and they on paper
    /// read at 7 : 1 or better; edges and marks at 3 : 1 or better against what they stand on. Its whites and blacks
    /// differ by a level or two, too little to see, so that each colour still tells its role apart as the standard
    /// theme's do (<see cref="ThemeSwap"/>: a screen is recoloured at once when the player switches themes).
    /// </summary>
    public static readonly Theme HighContrast = new()
    {
        Paper = new(254, 254, 254, 255),
        Card = new(253, 253, 253, 255),
        Ink = new(1, 1, 1, 255),
        SoftInk = new(20, 20, 20, 255),
        Slot = new(185, 185, 185, 255),
        Bar = new(252, 252, 252, 255),
        Orange = new(255, 200, 0, 255),
        Indigo = new(20, 30, 140, 255),
        Green = new(0, 90, 0, 255),
        Rose = new(160, 0, 0, 255),
        Shade = new(0, 0, 0, 200),
        LevelClosed = new(228, 228, 228, 255),
        OrangeInk = new(120, 45, 0, 255),
        IndigoLight = new(251, 251, 251, 255),
        Highlight = new(2, 2, 2, 255),
        MutedInk = new(40, 40, 40, 255),
        LevelSoon = new(240, 240, 240, 255),
        Shadow = new(0, 0, 0, 0),
        VideoRed = new(161, 0, 0, 255),
        // not the faded hint button's alpha (110) over the same amber, so that the two stay apart
        BoughtWash = new(255, 200, 0, 112),
        RefusedFlash = new(160, 0, 0, 200),
        AnswerTileWaiting = new(185, 185, 185, 255),
        Success = new(0, 90, 0, 255),
        CounterPill = new(252, 252, 252, 255),
        NoticeInk = new(159, 0, 0, 255),
        AdBackdrop = new(3, 3, 3, 255),
        AdBodyText = new(250, 250, 250, 255),
        NoticeStrip = new(4, 4, 4, 255),
        TileEdge = new(5, 5, 5, 255),
        TileRim = new(6, 6, 6, 255),
        TileFace = new(249, 249, 249, 255),
        AlreadyRunningBackdrop = new(7, 7, 7, 255),
        ControlEdge = new(8, 8, 8, 255),
        AlreadyRunningText = new(248, 248, 248, 255),
        AlreadyRunningHint = new(230, 230, 230, 255),
        LevelFinished = new(60, 60, 60, 255),
        FirstLevelFinished = new(60, 60, 60, 160),
    };

    /// <summary>The themes a player can choose, by the names the command line and the settings give them.</summary>
    public static readonly IReadOnlyDictionary<string, Theme> ByName = new Dictionary<string, Theme>(StringComparer.Ordinal)
    {
        ["standard"] = Standard,
        ["high-contrast"] = HighContrast,
    };

    public Color32 Paper { get; init; } = new(250, 243, 230, 255);
    public Color32 Card { get; init; } = new(255, 252, 246, 255);
    public Color32 Ink { get; init; } = new(33, 37, 56, 255);
    public Color32 SoftInk { get; init; } = new(110, 104, 130, 255);
    public Color32 Slot { get; init; } = new(232, 222, 204, 255);
    public Color32 Bar { get; init; } = new(240, 229, 210, 255);
    public Color32 Orange { get; init; } = new(255, 167, 38, 255);
    public Color32 Indigo { get; init; } = new(92, 107, 192, 255);
    public Color32 Green { get; init; } = new(46, 125, 50, 255);
    public Color32 Rose { get; init; } = new(200, 60, 60, 255);
    public Color32 Shade { get; init; } = new(20, 22, 34, 170);
    public Color32 White { get; init; } = new(255, 255, 255, 255);

    /// <summary>The closed look of a level not yet finished, in the menu's list and the level choice.</summary>
    public Color32 LevelClosed { get; init; } = new(226, 214, 192, 255);

    /// <summary>Orange deep enough to write with on paper and cards: the praise after a solved word.</summary>
    public Color32 OrangeInk { get; init; } = new(180, 83, 9, 255);

    /// <summary>A light indigo face that dark ink reads on, at full strength and dimmed.</summary>
    public Color32 IndigoLight { get; init; } = new(197, 202, 233, 255);

    /// <summary>The band behind the row of the level the player plays now.</summary>
    public Color32 Highlight { get; init; } = new(255, 224, 178, 255);

    /// <summary>Numbers and words on a locked or not yet shipped level: quiet, still readable on its face.</summary>
    public Color32 MutedInk { get; init; } = new(84, 78, 102, 255);

    /// <summary>The face of a level whose words have not shipped yet.</summary>
    public Color32 LevelSoon { get; init; } = new(244, 237, 224, 255);

    /// <summary>The clue picture's soft shadow.</summary>
    public Color32 Shadow { get; init; } = new(60, 40, 20, 40);

    /// <summary>The rewarded-video button's red face.</summary>
    public Color32 VideoRed { get; init; } = new(229, 57, 53, 255);

    /// <summary>The wash over a letter slot whose letter a hint bought: the coin's gold, see-through.</summary>
    public Color32 BoughtWash { get; init; } = new(255, 179, 0, 80);

    /// <summary>The flash over the slots of a word that was refused, while it is shaken off.</summary>
    public Color32 RefusedFlash { get; init; } = new(229, 57, 53, 140);

    /// <summary>A letter of the solved word's row before its bounce: a slot's face with ink (the slot's colour in the standard theme).</summary>
    public Color32 AnswerTileWaiting { get; init; } = new(232, 222, 204, 255);

    /// <summary>The solved word's tiles once they have bounced, and the colour of a right word (the standard green).</summary>
    public Color32 Success { get; init; } = new(46, 125, 50, 255);

    /// <summary>The pill that lifts the counters above the success panel's shade while they count up (the bar's colour in the standard theme).</summary>
    public Color32 CounterPill { get; init; } = new(240, 229, 210, 255);

    /// <summary>The line that says a hint was refused for want of gold.</summary>
    public Color32 NoticeInk { get; init; } = new(198, 40, 40, 255);

    /// <summary>The house adverts' backdrop, a dark shade of the ink.</summary>
    public Color32 AdBackdrop { get; init; } = new(30, 33, 52, 255);

    /// <summary>The house adverts' body text on their backdrop, light enough to read (about 7 : 1).</summary>
    public Color32 AdBodyText { get; init; } = new(255, 255, 255, 175);

    /// <summary>The track of an advert's progress bar and the square behind a notice's close mark.</summary>
    public Color32 FaintLight { get; init; } = new(255, 255, 255, 56);

    /// <summary>A notice's strip.</summary>
    public Color32 NoticeStrip { get; init; } = new(20, 20, 28, 255);

    /// <summary>A letter tile's picture: the soft edge below it.</summary>
    public Color32 TileEdge { get; init; } = new(214, 193, 160, 255);

    /// <summary>A letter tile's picture: the rim around its face.</summary>
    public Color32 TileRim { get; init; } = new(236, 222, 196, 255);

    /// <summary>A letter tile's picture: its face, under the letter in ink.</summary>
    public Color32 TileFace { get; init; } = new(255, 249, 238, 255);

    /// <summary>The edge round a control whose face is close to what it stands on (the settings panel's rows), so that its bounds show.</summary>
    public Color32 ControlEdge { get; init; } = new(120, 130, 195, 255);

    /// <summary>The light veil over a button that would take a click under the mouse pointer.</summary>
    public Color32 HoverVeil { get; init; } = new(255, 255, 255, 60);

    /// <summary>What a picture is drawn through: white keeps its own colours.</summary>
    public Color32 PictureTint { get; init; } = new(255, 255, 255, 255);

    /// <summary>The window before the scene's camera clears it to its own colour.</summary>
    public Color32 WindowClear { get; init; } = new(0, 0, 0, 255);

    /// <summary>The small window that says the game is already running: its backdrop, its message and its hint.</summary>
    public Color32 AlreadyRunningBackdrop { get; init; } = new(34, 40, 62, 255);

    public Color32 AlreadyRunningText { get; init; } = new(245, 245, 245, 255);

    public Color32 AlreadyRunningHint { get; init; } = new(170, 180, 210, 255);

    // the colours below are the game's rules, not taste: the standard theme keeps these values.

    /// <summary>A letter tile at rest, its picture and its letter.</summary>
    public Color32 TileRest { get; init; } = new(255, 255, 255, 255);

    /// <summary>A tile's picture once a hint revealed its letter.</summary>
    public Color32 TileRevealedImage { get; init; } = new(255, 255, 255, 75);

    /// <summary>A tile's letter once a hint revealed it.</summary>
    public Color32 TileRevealedLabel { get; init; } = new(222, 222, 222, 75);

    /// <summary>A typed tile on its fade, white at <paramref name="alpha"/>: from 255 down to 75.</summary>
    public Color32 TileFading(byte alpha) => TileRest with { A = alpha };

    /// <summary>The closed look of a finished level.</summary>
    public Color32 LevelFinished { get; init; } = new(96, 96, 96, 255);

    /// <summary>The first level's closed look, finished, is drawn fainter.</summary>
    public Color32 FirstLevelFinished { get; init; } = new(96, 96, 96, 100);
}
