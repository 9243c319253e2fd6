using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// A level of a player's pack in the menu's "My packs" panel: as the panel opens it shows the words solved out of
/// the level's words, and it opens only once the pack's level before it is finished, as the shipped levels do.
/// </summary>
public sealed class PackLevelButton : Component
{
    public Button? Button;

    public TextLabel? Caption;

    /// <summary>The caption before the figures: "Level 2".</summary>
    public string Name = "";

    /// <summary>The prefix of the level's solved flags, and its number of words.</summary>
    public string Prefix = "";
    public int Words;

    /// <summary>The level before it, which must be finished first; empty for the pack's first level.</summary>
    public string PreviousPrefix = "";
    public int PreviousWords;

    /// <summary>The level's scene.</summary>
    public int Scene;

    /// <summary>Whether the level loaded; a refused one stays shut.</summary>
    public bool Playable;

    public bool Open => Playable && (PreviousPrefix.Length == 0 || Solved(PreviousPrefix, PreviousWords) == PreviousWords);

    public void Act()
    {
        if (Open)
        {
            World.LoadScene(Scene);
        }
    }

    protected override void OnEnable()
    {
        if (Button != null)
        {
            Button.Interactable = Open;
        }
        if (Caption != null)
        {
            Caption.Text = Playable
                ? $"{Name}  {Solved(Prefix, Words).ToString(CultureInfo.InvariantCulture)}/{Words.ToString(CultureInfo.InvariantCulture)}"
                : Name + "  —";
        }
    }

    private int Solved(string prefix, int words) =>
        Enumerable.Range(1, words).Count(k => Store.Read(SaveKeys.SolvedFlag(prefix, k.ToString(CultureInfo.InvariantCulture))) == 1);
}
