using Lexitap.Engine.Ui;

namespace Lexitap.Game.Looks;

/// <summary>
/// Every colour of the game: a warm paper background, dark ink and a few bright accents, and the colours the game's
/// rules fix for tiles and finished levels.
/// </summary>
public static class Palette
{
    public static readonly Color32 Paper = new(250, 243, 230, 255);
    public static readonly Color32 Card = new(255, 252, 246, 255);
    public static readonly Color32 Ink = new(33, 37, 56, 255);
    public static readonly Color32 SoftInk = new(110, 104, 130, 255);
    public static readonly Color32 Slot = new(232, 222, 204, 255);
    public static readonly Color32 Bar = new(240, 229, 210, 255);
    public static readonly Color32 Orange = new(255, 167, 38, 255);
    public static readonly Color32 Indigo = new(92, 107, 192, 255);
    public static readonly Color32 Green = new(46, 125, 50, 255);
    public static readonly Color32 Rose = new(200, 60, 60, 255);
    public static readonly Color32 Shade = new(20, 22, 34, 170);
    public static readonly Color32 White = Color32.White;

    /// <summary>The closed look of a level not yet finished, in the menu's list and the level choice.</summary>
    public static readonly Color32 LevelClosed = new(226, 214, 192, 255);

    /// <summary>Orange deep enough to write with on paper and cards: the praise after a solved word.</summary>
    public static readonly Color32 OrangeInk = new(180, 83, 9, 255);

    /// <summary>A light indigo face that dark ink reads on, at full strength and dimmed.</summary>
    public static readonly Color32 IndigoLight = new(197, 202, 233, 255);

    /// <summary>The band behind the row of the level the player plays now.</summary>
    public static readonly Color32 Highlight = new(255, 224, 178, 255);

    /// <summary>Numbers and words on a locked or not yet shipped level: quiet, still readable on its face.</summary>
    public static readonly Color32 MutedInk = new(84, 78, 102, 255);

    /// <summary>The face of a level whose words have not shipped yet.</summary>
    public static readonly Color32 LevelSoon = new(244, 237, 224, 255);

    /// <summary>The clue picture's soft shadow.</summary>
    public static readonly Color32 Shadow = new(60, 40, 20, 40);

    /// <summary>The rewarded-video button's red face.</summary>
    public static readonly Color32 VideoRed = new(229, 57, 53, 255);

    /// <summary>The wash over a letter slot whose letter a hint bought: the coin's gold, see-through.</summary>
    public static readonly Color32 BoughtWash = new(255, 179, 0, 80);

    /// <summary>The flash over the slots of a word that was refused, while it is shaken off.</summary>
    public static readonly Color32 RefusedFlash = new(229, 57, 53, 140);

    /// <summary>A letter of the solved word's row before its bounce: a slot's face with ink.</summary>
    public static readonly Color32 AnswerTileWaiting = Slot;

    /// <summary>The solved word's tiles once they have bounced, and the colour of a right word.</summary>
    public static readonly Color32 Success = Green;

    /// <summary>The pill that lifts the counters above the success panel's shade while they count up.</summary>
    public static readonly Color32 CounterPill = Bar;

    /// <summary>The line that says a hint was refused for want of gold.</summary>
    public static readonly Color32 NoticeInk = new(198, 40, 40, 255);

    /// <summary>The house adverts' backdrop, a dark shade of the ink.</summary>
    public static readonly Color32 AdBackdrop = new(30, 33, 52, 255);

    /// <summary>The house adverts' body text on their backdrop, light enough to read (about 7 : 1).</summary>
    public static readonly Color32 AdBodyText = new(255, 255, 255, 175);

    /// <summary>The track of an advert's progress bar and the square behind a notice's close mark.</summary>
    public static readonly Color32 FaintLight = new(255, 255, 255, 56);

    /// <summary>A notice's strip.</summary>
    public static readonly Color32 NoticeStrip = new(20, 20, 28, 255);

    /// <summary>A letter tile's picture: the soft edge below it.</summary>
    public static readonly Color32 TileEdge = new(214, 193, 160, 255);

    /// <summary>A letter tile's picture: the rim around its face.</summary>
    public static readonly Color32 TileRim = new(236, 222, 196, 255);

    /// <summary>A letter tile's picture: its face, under the letter in ink.</summary>
    public static readonly Color32 TileFace = new(255, 249, 238, 255);

    // the colours below are the game's rules, not taste: keep their values.

    /// <summary>A letter tile at rest, its picture and its letter.</summary>
    public static readonly Color32 TileRest = new(255, 255, 255, 255);

    /// <summary>A tile's picture once a hint revealed its letter.</summary>
    public static readonly Color32 TileRevealedImage = new(255, 255, 255, 75);

    /// <summary>A tile's letter once a hint revealed it.</summary>
    public static readonly Color32 TileRevealedLabel = new(222, 222, 222, 75);

    /// <summary>A typed tile on its fade, white at <paramref name="alpha"/>: from 255 down to 75.</summary>
    public static Color32 TileFading(byte alpha) => new(255, 255, 255, alpha);

    /// <summary>The closed look of a finished level.</summary>
    public static readonly Color32 LevelFinished = new(96, 96, 96, 255);

    /// <summary>The first level's closed look, finished, is drawn fainter.</summary>
    public static readonly Color32 FirstLevelFinished = new(96, 96, 96, 100);
}
