using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>
/// The statistics panel's behaviour: as it opens, each language's column shows its words solved, levels
/// finished, letters bought, words solved without a hint, days in a row (now and at best) and time played.
/// </summary>
public sealed class StatsBoard : Component
{
    public ProgressTexts Texts = ProgressTexts.For(Content.Alphabet.English);

    public SceneObject? Panel;

    /// <summary>The figures by language (Russian, English, Turkish) and by line, in the order of <see cref="ProgressTexts.StatNames"/>.</summary>
    public List<List<TextLabel>> Figures = new();

    /// <summary>The panel of the words that needed help, opened from this one.</summary>
    public SceneObject? HelpPanel;

    public void Open()
    {
        Panel?.Show();
        for (int l = 0; l < Figures.Count && l < LanguageFlags.RussianOrder.Count; l++)
        {
            var language = LanguageFlags.RussianOrder[l];
            var lines = Lines(language);
            for (int i = 0; i < Figures[l].Count && i < lines.Length; i++)
            {
                Figures[l][i].Text = lines[i];
            }
        }
    }

    public void Close() => Panel?.Hide();

    /// <summary>The run of days goes on only while the last day played is today or yesterday.</summary>
    private int CurrentRun(Language language)
    {
        int today = DateOnly.FromDateTime(World.Services.Clock.Now.DateTime).DayNumber;
        return Store.Read(StatKeys.Stat(language, StatKeys.LastDay)) >= today - 1 ? Store.Read(StatKeys.Stat(language, StatKeys.Run)) : 0;
    }

    /// <summary>What each line of a language's column shows.</summary>
    public string[] Lines(Language language)
    {
        int Read(string name) => Store.Read(StatKeys.Stat(language, name));
        string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        return
        [
            N(Read(StatKeys.Words)),
            N(Read(StatKeys.Levels)),
            N(Read(StatKeys.Letters)),
            N(Read(StatKeys.Clean)),
            $"{N(CurrentRun(language))} ({N(Read(StatKeys.BestRun))})",
            Texts.Played(Read(StatKeys.Seconds)),
        ];
    }
}
