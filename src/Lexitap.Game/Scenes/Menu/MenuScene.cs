using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// A language's menu: the title, the counters, the language switch, the carousel of 21 level items (three to a
/// row, rows 200 apart), the info panel and the rewarded-video button.
/// </summary>
public static class MenuScene
{
    public const int Columns = 3;
    public const float RowStep = 200f;
    public const float ItemWidth = 280f;
    public const float ItemHeight = 170f;
    public const float ViewY = -170f;
    public const float ViewHeight = 1080f;

    public static MenuScreen Build(World world, Alphabet language, LevelCatalog catalog, GameSettings settings)
    {
        var texts = MenuTexts.For(language);
        var sounds = SceneShell.Place(world);
        var canvas = UiKit.Canvas(world);
        // Escape leaves the game from a menu
        canvas.AddComponent<ExitGame>();
        UiKit.Panel(canvas, "Background", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, Palette.Paper, 0f).CatchesTaps = false;
        world.CreateObject("Language").AddComponent<SaveLanguage>().Lan = LanguageFlags.FlagOf(language.Language);
        world.CreateObject("Banner").AddComponent<PokazNizhnegoBannera>();

        var top = UiKit.Panel(canvas, "Top Menu", 0, 870f, 1080f, 150f, Palette.Bar, 0f).Owner;
        Counters.Place(top, -470f, 0);
        var sound = SceneShell.SoundSwitch(top, -20f, 0);
        var video = RewardedVideoButton.Place(top, 200f, 0, sounds.Gold);
        var info = InfoPanel(canvas, texts, settings);
        var infoButton = InfoButton(top, info, 430f);

        UiKit.Label(canvas, "Title", "Lexitap", 0, 700f, 140f, Palette.Ink, bold: true);
        UiKit.Label(canvas, "Subtitle", texts.Subtitle, 0, 600f, 50f, Palette.SoftInk);
        var languages = LanguageSwitch(canvas, language);

        var levels = LevelList(canvas, language, catalog, texts);
        info.Panel.SetAsLastSibling();
        return new MenuScreen(levels, languages, infoButton, info, sound, video);
    }

    /// <summary>The list's height that brings item <paramref name="item"/>'s row to the middle of the view.</summary>
    public static float HeightFor(int item) => MathF.Min(ScrollBar.Bottom + RowStep * (item / Columns), ScrollBar.Top);

    private static Dictionary<Language, Button> LanguageSwitch(SceneObject canvas, Alphabet current)
    {
        var row = canvas.World.CreateObject("Languages", canvas);
        row.LocalPosition = new Vector3(0, 490f, 0);
        var choose = row.AddComponent<VyborJazyka>();
        var buttons = new (Alphabet Language, string Caption, Action Act)[]
        {
            (Alphabet.Russian, "Русский", choose.RUS),
            (Alphabet.English, "English", choose.ENG),
            (Alphabet.Turkish, "Türkçe", choose.TUR),
        };
        var made = new Dictionary<Language, Button>();
        for (int i = 0; i < buttons.Length; i++)
        {
            var (language, caption, act) = buttons[i];
            bool here = language == current;
            var button = UiKit.Button(row, caption, caption, (i - 1) * 300f, 0, 270f, 100f, here ? Palette.Indigo : Palette.Bar, here ? Palette.White : Palette.Ink, 44f);
            button.Bind(act);
            made[language.Language] = button;
        }
        return made;
    }

    private static List<MenuLevelItem> LevelList(SceneObject canvas, Alphabet language, LevelCatalog catalog, MenuTexts texts)
    {
        var world = canvas.World;
        var view = UiKit.Panel(canvas, "Levels", 0, ViewY, 1040f, ViewHeight, Palette.Card, 0.06f);
        view.ClipsChildren = true;
        var list = world.CreateObject("List", view.Owner);
        list.LocalPosition = new Vector3(0, ScrollBar.Bottom, 0);
        var header = UiKit.Label(list, "Header", texts.ChooseLevel, 0, -ScrollBar.Bottom + 170f, 60f, Palette.SoftInk, bold: true);
        header.Owner.Name = "Header";

        var highlight = UiKit.Panel(list, "Highlight", 0, 0, 1000f, 190f, Palette.Highlight, 0.5f);
        highlight.CatchesTaps = false;
        highlight.Owner.Hide();

        var levels = world.CreateObject("Level Items", list);
        var open = new List<SceneObject>();
        var closed = new List<SceneObject>();
        var heights = new List<float>();
        var items = new List<MenuLevelItem>();
        var rows = new List<SceneObject?>();
        var packs = catalog.Levels(language);
        for (int i = 0; i < VklNovyeUr.Items; i++)
        {
            if (i % Columns == 0)
            {
                var row = world.CreateObject("Row " + (i / Columns), levels);
                row.LocalPosition = new Vector3(0, -HeightFor(i), 0);
                rows.Add(row);
            }
            var pack = i < packs.Count ? packs[i] : null;
            var item = Item(rows[^1]!, i, language, pack, texts);
            items.Add(item);
            open.Add(item.Open.Owner);
            closed.Add(item.Closed);
            heights.Add(HeightFor(i));
        }
        while (rows.Count < 20)
        {
            rows.Add(null);
        }

        var map = list.AddComponent<VklNovyeUr>();
        map.Open = open;
        map.Closed = closed;
        map.Koordinaty = heights;
        map.ENG = language == Alphabet.English;
        map.TUR = language == Alphabet.Turkish;

        var carousel = view.Owner.AddComponent<ScrollBar>();
        carousel.Scroll = list;
        carousel.Object = rows;
        carousel.ImageUvel = highlight;
        carousel.WheelArea = view.Owner;

        var keys = view.Owner.AddComponent<LevelListKeys>();
        keys.Carousel = carousel;
        keys.Items = items.Select(item => item.Closed.Parent!).ToList();
        keys.Columns = Columns;
        keys.RowStep = RowStep;
        keys.RowsPerPage = (int)(ViewHeight / RowStep);
        return items;
    }

    private static MenuLevelItem Item(SceneObject row, int index, Alphabet language, PackResult? pack, MenuTexts texts)
    {
        int level = index + 1;
        string number = level.ToString(CultureInfo.InvariantCulture);
        var item = row.World.CreateObject("Item " + number, row);
        item.LocalPosition = new Vector3((index % Columns - 1) * 320f, 0, 0);
        bool playable = pack is { Loaded: true };

        var openImage = UiKit.Panel(item, "Open", 0, 0, ItemWidth, ItemHeight, playable ? Palette.Orange : Palette.Bar, 0.3f);
        var openLook = openImage.Owner;
        var button = openLook.AddComponent<Button>();
        var go = openLook.AddComponent<InstantUrovnja>();
        go.Level = SceneNumbers.Level(language.Language, level);
        button.Bind(go.Act);
        UiKit.Label(openLook, "Number", number, 0, 22f, 80f, Palette.Ink, bold: true);
        TextLabel? progress = null;
        if (playable)
        {
            progress = UiKit.Label(openLook, "Progress", "", 0, -50f, 40f, Palette.Ink);
            var count = progress.Owner.AddComponent<SkolkoUgadSlov>();
            count.Level = number;
            count.KolVopr = pack!.Level!.Puzzles.Count;
            count.ENG = language == Alphabet.English;
            count.TUR = language == Alphabet.Turkish;
        }
        else
        {
            // a level whose scene does not exist stays locked, with the reason in a word
            button.Interactable = false;
            UiKit.Label(openLook, "Reason", pack == null ? texts.Soon : texts.Unavailable, 0, -50f, 38f, Palette.SoftInk);
        }
        openLook.Hide();

        var closedImage = UiKit.Panel(item, "Closed", 0, 0, ItemWidth, ItemHeight, Palette.LevelClosed, 0.3f);
        // a button that takes no click, so that the keyboard can rest on a locked level while walking the list
        closedImage.Owner.AddComponent<Button>().Interactable = false;
        UiKit.Label(closedImage.Owner, "Number", number, -40f, playable ? 0f : 20f, 70f, Palette.SoftInk, bold: true);
        if (!playable)
        {
            UiKit.Label(closedImage.Owner, "Reason", pack == null ? texts.Soon : texts.Unavailable, -40f, -50f, 34f, Palette.SoftInk);
        }
        UiKit.Icon(closedImage.Owner, Pictures.Lock, 60f, 0, 70f, "Lock");
        return new MenuLevelItem(button, progress, closedImage.Owner);
    }

    private static Button InfoButton(SceneObject top, InfoPanelParts info, float x)
    {
        var button = UiKit.Button(top, "Info", "i", x, 0, 110f, 110f, Palette.Indigo, Palette.White, 70f);
        var o = button.Owner;
        o.AddComponent<Animator>();
        o.AddComponent<AttentionPulse>();
        var open = o.AddComponent<ButtonReturnInfo>();
        open.Info = info.Panel;
        open.Scr = info.Scroller;
        button.Bind(open.Act);
        info.Close.Bind(open.Act);
        o.AddComponent<InfoKey>().Open = open;
        return button;
    }

    /// <summary>The outside pages: the maker's other games, the paid edition, and the picture licence.</summary>
    private static (Button MoreGames, Button Pro, Button Licence) Links(SceneObject card, MenuTexts texts, GameSettings settings)
    {
        var row = card.World.CreateObject("Links", card);
        row.LocalPosition = new Vector3(0, -655f, 0);
        var more = UiKit.Button(row, "More Games", texts.MoreGames, -305f, 0, 290f, 90f, Palette.Bar, Palette.Ink, 36f);
        var all = more.Owner.AddComponent<AllGames>();
        all.DeveloperPage = settings.DeveloperPage;
        more.Bind(all.Act);
        var pro = UiKit.Button(row, "Pro", texts.ProEdition, 0, 0, 290f, 90f, Palette.Orange, Palette.Ink, 36f);
        var paid = pro.Owner.AddComponent<PROversion>();
        paid.PaidEditionPage = settings.PaidEditionPage;
        pro.Bind(paid.Act);
        var licence = UiKit.Button(row, "Licence", texts.PictureLicence, 305f, 0, 290f, 90f, Palette.Bar, Palette.Ink, 36f);
        var page = licence.Owner.AddComponent<OpenAllGames>();
        page.URL = PictureLicencePage;
        licence.Bind(page.Open);
        return (more, pro, licence);
    }

    /// <summary>The licence of the Twemoji pictures, which asks for credit.</summary>
    public const string PictureLicencePage = "https://creativecommons.org/licenses/by/4.0/";

    private static InfoPanelParts InfoPanel(SceneObject canvas, MenuTexts texts, GameSettings settings)
    {
        var world = canvas.World;
        var shade = UiKit.Panel(canvas, "Info", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, Palette.Shade, 0f);
        shade.Owner.AddComponent<ModalPanel>();
        // the card keeps clear of the banner's strip at the bottom
        var card = UiKit.Panel(shade.Owner, "Card", 0, 80f, 980f, 1640f, Palette.Card, 0.06f).Owner;
        UiKit.Label(card, "Title", texts.InfoTitle, 0, 760f, 72f, Palette.Ink, bold: true);

        const float lineHeight = 56f;
        var window = UiKit.Panel(card, "Text Window", 0, 30f, 920f, 1260f, Palette.Card, 0f);
        window.ClipsChildren = true;
        window.CatchesTaps = false;
        var block = world.CreateObject("Text", window.Owner);
        for (int i = 0; i < texts.Info.Length; i++)
        {
            var line = UiKit.Label(block, "Line " + i, texts.Info[i], 0, 580f - i * lineHeight, 42f, Palette.Ink);
            line.Width = 900f;
        }
        var slider = card.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = Math.Max(0f, texts.Info.Length * lineHeight - 1180f);
        var drag = card.AddComponent<ScrollInf>();
        drag._slider = slider;
        drag.Enabled = false;
        var follow = card.AddComponent<ScrollTextInfoSlide>();
        follow._slider = slider;
        follow.ScrollText = block;

        var (moreGames, proEdition, licence) = Links(card, texts, settings);
        var close = UiKit.Button(card, "Close", texts.Close, 0, -765f, 420f, 100f, Palette.Indigo, Palette.White, 50f);
        shade.Owner.Hide();
        return new InfoPanelParts(shade.Owner, drag, close, moreGames, proEdition, licence);
    }
}
