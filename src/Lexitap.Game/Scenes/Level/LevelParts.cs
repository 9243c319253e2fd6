using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Score;
using Lexitap.Game.Hints;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Scenes.Level;

/// <summary>The parts of a level scene that every word puzzle of it is wired to.</summary>
public sealed class LevelParts
{
    public required Alphabet Language { get; init; }

    public required LevelTexts Texts { get; init; }

    public required string NamePrefs { get; init; }

    /// <summary>The source the level comes from, which shapes its keys; null for a level made in place (the shipped keys).</summary>
    public ContentSource? Source { get; init; }

    /// <summary>The level's number, which sets how many decoy letters its puzzles get.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The language's common words, which the decoys must not let the tiles spell.</summary>
    public CommonWords Words { get; init; } = CommonWords.None;

    public required SceneObject Board { get; init; }

    public required SceneObject SuccessPanel { get; init; }

    public required SceneObject Holder { get; init; }

    public required SceneObject Praise { get; init; }

    public required TextLabel HintReward { get; init; }

    public required TextLabel RatingReward { get; init; }

    public required ButtonContinued Continue { get; init; }

    public required SceneObject SolvedSound { get; init; }

    public required SceneObject WrongSound { get; init; }

    public required AudioSource TapSound { get; init; }

    public required SceneObject RatingPrompt { get; init; }

    public required SceneObject TopMenu { get; init; }

    public required SceneObject EndPanel { get; init; }

    public required Rejting Rating { get; init; }

    public required KolichestvoGoldy Gold { get; init; }

    public required SaveBukvyForSpriteToTurkey TurkishTables { get; init; }

    /// <summary>The line under the hint bar that says why a hint was refused.</summary>
    public required GoldShortNotice GoldNotice { get; init; }
}
