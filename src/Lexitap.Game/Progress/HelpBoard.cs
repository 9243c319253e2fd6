using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>
/// The list of a language's words that needed help (a letter of theirs was bought), with their pictures, a page
/// at a time; a word pressed is played again in the language's replay scene, which pays nothing.
/// </summary>
public sealed class HelpBoard : Component
{
    public Language Language;

    /// <summary>The language's levels as the catalogue holds them (null for a level that did not load).</summary>
    public List<PackLevel?> Levels = new();

    public SceneObject? Panel;

    public List<HelpCell> Cells = new();

    public TextLabel? Empty;

    /// <summary>"3 / 5": the page shown of how many.</summary>
    public TextLabel? Page;

    public ReplayChoice? Choice;

    private readonly List<(PackLevel Level, int Word)> words = new();
    private int page;

    /// <summary>The words listed, level by level, as the list last opened.</summary>
    public IReadOnlyList<(PackLevel Level, int Word)> Words => words;

    private int Pages => Math.Max(1, (words.Count + Cells.Count - 1) / Math.Max(1, Cells.Count));

    public void Open()
    {
        words.Clear();
        foreach (var level in Levels)
        {
            if (level == null)
            {
                continue;
            }
            for (int word = 1; word <= level.Puzzles.Count; word++)
            {
                if (Store.Read(StatKeys.Help(Language, level.Number, word)) == 1)
                {
                    words.Add((level, word));
                }
            }
        }
        page = 0;
        Show();
        Panel?.Show();
    }

    public void Close() => Panel?.Hide();

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    /// <summary>Plays the word in cell <paramref name="cell"/> of the page shown again.</summary>
    public void Play(int cell)
    {
        int index = page * Cells.Count + cell;
        if (index >= words.Count || Choice == null)
        {
            return;
        }
        Choice.Choose(words[index].Level, words[index].Word);
        World.LoadScene(SceneNumbers.Replay(Language));
    }

    private void Turn(int by)
    {
        page = Math.Clamp(page + by, 0, Pages - 1);
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            int index = page * Cells.Count + i;
            var cell = Cells[i];
            if (index >= words.Count)
            {
                cell.Button.Owner.Hide();
                continue;
            }
            var (level, word) = words[index];
            var puzzle = level.Puzzles[word - 1];
            cell.Button.Owner.Show();
            cell.Picture.Picture = puzzle.CluePicture;
            cell.Answer.Text = puzzle.Answer;
        }
        Empty?.Owner.SetActive(words.Count == 0);
        if (Page != null)
        {
            Page.Text = words.Count == 0 ? "" : (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + Pages.ToString(CultureInfo.InvariantCulture);
        }
    }
}
