using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Levels;

namespace Lexitap.Game.Scenes.Start;

/// <summary>Scene 0 for now: the title, a saved click counter and a breathing tile, showing the engine at work.</summary>
public static class StartScene
{
    public const string Title = "Lexitap";

    public static void Build(World world)
    {
        Ui.Camera(world, new Color32(250, 243, 230, 255));
        var canvas = Ui.Canvas(world);
        Ui.Panel(canvas, "Background", 0, 0, 1080, 1920, new Color32(250, 243, 230, 255), 0f).CatchesTaps = false;

        Ui.Label(canvas, "Title", Title, 0, 620, 150, Ui.Ink, bold: true);
        Ui.Label(canvas, "Subtitle", "a word puzzle", 0, 500, 56, new Color32(110, 104, 130, 255));

        var tile = Ui.Panel(canvas, "Tile", 0, 120, 260, 260, new Color32(255, 183, 77, 255), 0.3f);
        Ui.Label(tile.Owner, "Letter", "L", 0, 0, 170, Ui.Ink, bold: true);
        tile.Owner.AddComponent<Pulse>();

        var button = Ui.Button(canvas, "Count", "Click me", 0, -300, 560, 150, new Color32(92, 107, 192, 255), Color32.White);
        var count = Ui.Label(canvas, "Count Text", "", 0, -480, 60, Ui.Ink);
        var counter = button.Owner.AddComponent<ClickCounter>();
        counter.Label = count;
        button.Bind(counter.Act);

        var play = Ui.Button(canvas, "Play English", "Play: English level 1", 0, -680, 760, 150, new Color32(67, 160, 71, 255), Color32.White, 52);
        var open = play.Owner.AddComponent<InstantUrovnja>();
        open.Level = LevelCatalog.SceneIndex(Alphabet.English, 1);
        play.Bind(open.Act);
    }
}
