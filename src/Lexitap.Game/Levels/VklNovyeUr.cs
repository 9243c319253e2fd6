using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>VklNovyeUr</c>: switch on new levels.
/// The level list: when it starts, the highest item whose previous level is finished becomes current and the
/// list moves to bring it into view; lower finished items turn grey; with nothing finished the first item is current.
/// </summary>
public sealed class VklNovyeUr : Component
{
    /// <summary>The open look of each item; it carries the item's button.</summary>
    public List<SceneObject> Open = new();

    /// <summary>The closed look of each item, with an image.</summary>
    public List<SceneObject> Closed = new();

    /// <summary><c>Koordinaty</c>: coordinates — for each item, the list's height that brings it into view.</summary>
    public List<float> Koordinaty = new();

    /// <summary>Set once the current item has been chosen.</summary>
    public bool Stop;

    /// <summary>The list belongs to the English levels.</summary>
    public bool ENG;

    /// <summary>The list belongs to the Turkish levels (neither flag: Russian); wins over <see cref="ENG"/>.</summary>
    public bool TUR;

    protected override void Start()
    {
        // with both switches set, Turkish counts here (the progress label counts English)
        string part = LanguageFlags.PartOf(TUR ? Language.Turkish : ENG ? Language.English : Language.Russian);
        for (int i = GameSize.Levels - 1; i >= 0; i--)
        {
            bool finished = Store.Read(SaveKeys.LevelFinished(i, part)) == 1;
            if (finished && !Stop)
            {
                if (i >= Open.Count || i >= Closed.Count || i >= Koordinaty.Count)
                {
                    return;
                }
                Open[i].Show();
                Closed[i].Hide();
                Owner.LocalPosition = new Vector3(Owner.LocalPosition.X, Koordinaty[i], 0f);
                Stop = true;
            }
            else if (finished)
            {
                if (i >= Closed.Count)
                {
                    return;
                }
                SetColour(Closed[i], World.Theme.LevelFinished);
            }
            else if (i == 0)
            {
                if (Open.Count == 0 || Closed.Count == 0)
                {
                    return;
                }
                if (Store.Read(SaveKeys.LevelFinished(1, part)) == 1)
                {
                    SetColour(Closed[0], World.Theme.FirstLevelFinished);
                }
                else
                {
                    Open[0].Show();
                    var button = Open[0].GetComponent<Button>();
                    if (button != null)
                    {
                        button.Interactable = true;
                    }
                    Closed[0].Hide();
                }
            }
        }
    }

    private static void SetColour(SceneObject look, Color32 colour)
    {
        var image = look.GetComponent<Image>();
        if (image != null)
        {
            image.Color = colour;
        }
    }
}
