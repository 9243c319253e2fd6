using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Start;

/// <summary>
/// Scene 0: the ad service, which lives on across every later scene, and the choice of language. A player who
/// has chosen before goes straight on to that language's menu.
/// </summary>
public static class StartScene
{
    public const string Title = "Lexitap";

    public static StartScreen Build(World world)
    {
        var theme = world.Theme;
        var scale = world.Scale;
        SceneShell.Place(world);
        SceneShell.Voice(world, SpokenTexts.For(Language.English).StartTitle, Language.English);
        var ads = AdService.Place(world);
        var canvas = UiKit.Canvas(world);
        var background = UiKit.Panel(canvas, "Background", 0, 0, 1080, 1920, theme.Paper, 0f);
        background.CatchesTaps = false;
        Landscape.Cover(background);

        // on the landscape canvas the same column, drawn closer together to fit its height
        var title = UiKit.Label(canvas, "Title", Title, 0, 560, 160, theme.Ink, 1040f, 300f, bold: true);
        Landscape.Move(title, 0, 380, 1040f, 220f);
        var subtitle = UiKit.Label(canvas, "Subtitle", "Угадай слово · Guess the word · Kelimeyi bul", 0, 420, 44, theme.SoftInk, 1040f, 200f);
        Landscape.Move(subtitle, 0, 255, 1800f, 100f);
        // larger text: the title rises into the room above it and the subtitle takes two lines below it
        var sizes = TextSizes.Of(canvas);
        sizes.Move(title.Owner, (t, shape) => new Vector2(0, shape == CanvasShape.Landscape ? 30f * (t - 1f) : 60f * (t - 1f)));
        sizes.Move(subtitle.Owner, (t, shape) => new Vector2(0, shape == CanvasShape.Landscape ? 0f : -90f * (t - 1f)));

        var choice = world.CreateObject("Languages", canvas);
        choice.LocalPosition = new Vector3(0, scale.Size(-80), 0);
        Landscape.Move(choice, 0, -70);
        var choose = choice.AddComponent<VyborJazyka>();
        var russian = UiKit.Button(choice, "Русский", "Русский", 0, 220, 640, 160, theme.Rose, theme.White, 64);
        russian.Bind(choose.RUS);
        var english = UiKit.Button(choice, "English", "English", 0, 0, 640, 160, theme.Indigo, theme.White, 64);
        english.Bind(choose.ENG);
        var turkish = UiKit.Button(choice, "Türkçe", "Türkçe", 0, -220, 640, 160, theme.Orange, theme.Ink, 64);
        turkish.Bind(choose.TUR);
        Landscape.Move(russian.Owner, 0, 200);
        Landscape.Move(turkish.Owner, 0, -200);
        var numbers = choice.AddComponent<NumberKeys>();
        numbers.Buttons = [russian, english, turkish];

        // the settings before a language is chosen: the gear under the languages (beside them on a wide canvas), and F2
        var settings = SettingsPanel.Build(canvas, null);
        var gear = SettingsPanel.Gear(canvas, 0, -540f, settings, 120f);
        numbers.Cover = settings.Panel;
        Landscape.Move(gear.Owner, 420f, -270f);

        canvas.AddComponent<ContinueToMenu>();
        // Escape leaves the game here as it does from a menu
        canvas.AddComponent<ExitGame>();
        var languages = new Dictionary<Language, Button>
        {
            [Language.Russian] = russian,
            [Language.English] = english,
            [Language.Turkish] = turkish,
        };
        return new StartScreen(languages, ads) { Settings = gear, SettingsPanel = settings };
    }
}
