using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// A level of a player's pack in the menu's "My packs" panel: as the panel opens it shows the words solved out of
/// the level's words, and it opens only once the pack's level before it is finished, and not once it is finished
/// itself, as the shipped levels do.
/// </summary>
public sealed class PackLevelButton : Component
{
    public Button? Button;

    /// <summary>The button's face, coloured as a shipped level's item: open, finished or still locked.</summary>
    public Image? Face;

    public TextLabel? Caption;

    /// <summary>The caption before the figures: "Level 2".</summary>
    public string Name = "";

    /// <summary>The solved flags of the level's words.</summary>
    public List<string> Keys = new();

    /// <summary>The solved flags of the level before it, which must be finished first; empty for the pack's first level.</summary>
    public List<string> PreviousKeys = new();

    /// <summary>The level's scene.</summary>
    public int Scene;

    /// <summary>Whether the level loaded; a refused one stays shut.</summary>
    public bool Playable;

    /// <summary>Open once the level before is finished, and shut again once this one is, as a shipped level is.</summary>
    public bool Open => Playable && Solved(PreviousKeys) == PreviousKeys.Count && Solved(Keys) < Keys.Count;

    public void Act()
    {
        if (Open)
        {
            World.LoadScene(Scene);
        }
    }

    protected override void OnEnable()
    {
        Refresh();
    }

    /// <summary>Shows the figures as they stand and opens or shuts the button: as the panel opens, and when its page is filled.</summary>
    public void Refresh()
    {
        if (Button != null)
        {
            Button.Interactable = Open;
        }
        bool finished = Playable && Keys.Count > 0 && Solved(Keys) == Keys.Count;
        var theme = World.Theme;
        if (Face != null)
        {
            Face.Color = Open ? theme.Orange : finished ? theme.LevelFinished : theme.LevelClosed;
        }
        if (Caption != null)
        {
            Caption.Color = Open ? theme.Ink : finished ? theme.White : theme.MutedInk;
            Caption.Text = Playable
                ? $"{Name}  {Solved(Keys).ToString(CultureInfo.InvariantCulture)}/{Keys.Count.ToString(CultureInfo.InvariantCulture)}"
                : Name + "  —";
        }
    }

    private int Solved(List<string> keys) => keys.Count(key => Store.Read(key) == 1);
}
