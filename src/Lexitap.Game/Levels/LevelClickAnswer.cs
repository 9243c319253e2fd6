using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// Answers a click on a level item that does not open, as the list has it at the moment of the click: a finished
/// level says so with its count, a locked one names the level that opens it, one that has not shipped says it is
/// coming, and one whose words could not be read says that.
/// </summary>
public sealed class LevelClickAnswer : Component
{
    /// <summary>The level, from 1.</summary>
    public int Level;

    /// <summary>The language's part of the solved-flag keys ("Slovo", "SlovoENG", "SlovoTUR").</summary>
    public string Part = SaveKeys.RussianPart;

    /// <summary>The level's words; 0 when it has none to play (not shipped, or unreadable).</summary>
    public int Words;

    /// <summary>Set when the level has not shipped.</summary>
    public bool Soon;

    /// <summary>The four texts, each with {0} for the level and {1} for the count or the level before.</summary>
    public string Finished = "", Locked = "", Coming = "", Unavailable = "";

    public PassingLine? Line;

    public void Act()
    {
        string level = Level.ToString(CultureInfo.InvariantCulture);
        string text = Soon ? string.Format(CultureInfo.InvariantCulture, Coming, level)
            : Words == 0 ? string.Format(CultureInfo.InvariantCulture, Unavailable, level)
            : Store.Read(SaveKeys.LevelFinished(Level, Part)) == 1 ? string.Format(CultureInfo.InvariantCulture, Finished, level, Words)
            : string.Format(CultureInfo.InvariantCulture, Locked, level, Level - 1);
        Line?.Say(text);
    }
}
