using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>The colours of finished levels' closed looks.</summary>
public static class LevelLooks
{
    public static readonly Color32 Finished = new(96, 96, 96, 255);

    /// <summary>The first level's item, finished, is drawn fainter.</summary>
    public static readonly Color32 FirstFinished = new(96, 96, 96, 100);
}
