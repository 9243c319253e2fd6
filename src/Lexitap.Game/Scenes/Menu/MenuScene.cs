using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// A language's menu: the title, the counters, the language switch, the carousel of 21 level items (two to a
/// row, rows 200 apart; five to a row on the landscape canvas, as <see cref="MenuLandscape"/> places them), the info
/// panel and the rewarded-video button.
/// </summary>
public static class MenuScene
{
    public const float TopBarHeight = 150f;

    /// <summary>The rating's box at a larger text size: from the star up to the sound switch, four digits at their design size.</summary>
    private const float RatingRoom = 116f;

    /// <summary>How far right the sound switch and the gear stand at a larger text size, up to the video button.</summary>
    private const float BarButtonsShift = 4f;
    public const float TopBarY = CanvasGeometry.CanvasHeight / 2f - TopBarHeight / 2f;

    public const int Columns = 2;
    public const float RowStep = 200f;
    public const float ColumnStep = 490f;
    public const float ItemWidth = 450f;
    public const float ItemHeight = 170f;

    /// <summary>Where a closed look's number and its mark sit, left and right of its middle.</summary>
    public const float NumberX = -90f;
    public const float MarkX = 130f;

    /// <summary>A refused level's number at the left, its reason and why in a box of their own at the right.</summary>
    public const float RefusedNumberX = -165f;
    public const float RefusedTextX = 55f;
    public const float RefusedTextWidth = 300f;
    public const float RefusedWhyHeight = 100f;

    /// <summary>
    /// The list's view: its 1400 units of travel and eleven rows 200 apart leave room for the header above the
    /// first row and a margin below the last, so that at either end of the travel the view is full.
    /// </summary>
    public const float ViewHeight = 925f;
    public const float ViewY = -300f;

    /// <summary>The list's origin in the view: the height of the first row when the list rests at its lowest.</summary>
    public const float AnchorY = ViewHeight / 2f - 210f;

    /// <summary>The portrait list as the keys and the carousel see it.</summary>
    public static readonly ListGrid Grid = new(Columns, RowStep, AnchorY, ViewHeight, ItemHeight, 1000f, 190f, ScrollBar.Top,
        CentresFocus: true, WrapsRows: false);

    /// <summary>The line that answers a click on a level that does not open: between the languages and the list.</summary>
    public const float NoticeY = 232f;

    /// <summary>How far the header stands above the first row.</summary>
    public const float HeaderAbove = 155f;

    /// <param name="replay">Where the list of words that needed help leaves the word chosen to play again.</param>
    /// <param name="shelf">The players' packs, which the "My packs" panel follows and its Remove buttons take away; null: the catalogue's, kept.</param>
    public static MenuScreen Build(World world, Alphabet language, LevelCatalog catalog, GameSettings settings, ReplayChoice? replay = null, PackShelf? shelf = null)
    {
        var theme = world.Theme;
        var scale = world.Scale;
        var texts = MenuTexts.For(language);
        var sounds = SceneShell.Place(world);
        SceneShell.Voice(world, "Lexitap. " + texts.Subtitle, language.Language);
        var canvas = UiKit.Canvas(world);
        // Escape leaves the game from a menu with no panel up
        canvas.AddComponent<ExitGame>();
        var background = UiKit.Panel(canvas, "Background", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Paper, 0f);
        background.CatchesTaps = false;
        var languageObject = world.CreateObject("Language");
        languageObject.AddComponent<SaveLanguage>().Lan = LanguageFlags.FlagOf(language.Language);
        var record = languageObject.AddComponent<PlayRecord>();
        record.Language = language.Language;
        world.CreateObject("Banner").AddComponent<PokazNizhnegoBannera>();

        // the bar reaches the canvas's top edge
        var bar = UiKit.Panel(canvas, "Top Menu", 0, TopBarY, 1080f, TopBarHeight, theme.Bar, 0f);
        var top = bar.Owner;
        var (_, rating) = Counters.Place(top, -495f, 0);
        // the bar's buttons close up to make room for the settings' gear beside the sound switch
        var sound = SceneShell.SoundSwitch(top, -62f, 0);
        // larger, four digits of rating keep clear of the sound switch: their box ends short of it (its left edge
        // staying), and the switch and the gear take the little room left before the video button
        var ratingFigure = rating.TextRejting!;
        TextSizes.Of(canvas).Reflow(() => ratingFigure.Width = canvas.World.Scale.Size(canvas.World.Scale.Text > 1f ? RatingRoom : Counters.FigureWidth));
        TextSizes.Of(canvas).Move(ratingFigure.Owner, (t, _) => new Vector2(t > 1f ? (RatingRoom - Counters.FigureWidth) / 2f : 0f, 0f));
        TextSizes.Of(canvas).Move(sound.Button.Owner, (t, _) => new Vector2(t > 1f ? BarButtonsShift : 0f, 0f));
        var video = RewardedVideoButton.Place(top, 265f, 0, sounds.Gold);
        var info = InfoPanel(canvas, texts, settings, CreditsPage(catalog.ContentDir));
        var infoButton = InfoButton(top, info, 485f);
        MenuLandscape.TopBar(top, infoButton, sound.Button, video.Button);
        var place = world.CreateObject("Video Place").AddComponent<VideoButtonPlace>();
        place.Button = video.Button.Owner;
        place.Covers = [info.Panel];

        var title = UiKit.Label(canvas, "Title", "Lexitap", 0, 685f, 140f, theme.Ink, 1040f, 180f, bold: true);
        // larger text: the title rises towards the bar, clear of the subtitle's line
        TextSizes.Of(canvas).Move(title.Owner, (t, shape) => new Vector2(0, (shape == CanvasShape.Landscape ? 20f : 30f) * (t - 1f)));
        var subtitle = UiKit.Label(canvas, "Subtitle", texts.Subtitle, 0, 578f, 48f, theme.SoftInk, 1040f, 64f);
        // the tagline keeps to one line between the title and the buttons, at its design size where it must
        TextSizes.Of(canvas).MayShrinkToDesign(subtitle);
        var languages = LanguageSwitch(canvas, language);

        var notice = UiKit.Label(canvas, "Level Notice", "", 0, NoticeY, 42f, theme.NoticeInk, bold: true);
        notice.Width = scale.Size(1000f);
        // between the language buttons and the level list, on one line at its design size where it must
        UiKit.Box(notice, 1000f, 86f);
        TextSizes.Of(canvas).MayShrinkToDesign(notice);
        notice.Owner.Hide();
        var line = notice.Owner.AddComponent<PassingLine>();
        line.Line = notice;
        var (levels, band) = LevelList(canvas, language, catalog, texts, line);
        var progressTexts = ProgressTexts.For(language);
        var progress = ProgressPanels.Progress(canvas, progressTexts, texts.Close, record);
        var help = ProgressPanels.Help(canvas, progressTexts, texts.Close, language, catalog, replay ?? new ReplayChoice());
        var stats = ProgressPanels.Statistics(canvas, progressTexts, texts.Close, help);
        var packs = PacksPanel.Build(canvas, language, shelf ?? new PackShelf(catalog), texts.Close);
        var (progressButton, statsButton, packsButton) = ProgressButtons(canvas, progressTexts, progress, stats, packs, PackTexts.For(language));
        var view = canvas.Child("Levels")!;
        MenuLandscape.Arrange(background, bar, title.Owner, subtitle.Owner, progressButton.Owner.Parent!, languages[language.Language].Owner.Parent!,
            notice, view.GetComponent<Image>()!, view.Child("Anchor")!);
        // in the landscape column the title and subtitle wrap in its width
        Landscape.Move(title, MenuLandscape.LeftX, 280f, 860f, 180f);
        Landscape.Move(subtitle, MenuLandscape.LeftX, 175f, 860f, 64f);
        Landscape.Move(notice, MenuLandscape.LeftX, -190f, 860f, 130f);
        info.Panel.SetAsLastSibling();
        packs.Panel.SetAsLastSibling();
        progress.Panel.SetAsLastSibling();
        stats.Panel.SetAsLastSibling();
        help.Panel.SetAsLastSibling();
        var settingsPanel = SettingsPanel.Build(canvas, language);
        var gear = SettingsPanel.Gear(top, 50f, 0, settingsPanel, 100f);
        Landscape.Move(gear, Landscape.BarGearX, 0f);
        TextSizes.Of(canvas).Move(gear.Owner, (t, _) => new Vector2(t > 1f ? BarButtonsShift : 0f, 0f));
        return new MenuScreen(levels, languages, infoButton, info, sound, video, band)
        {
            Settings = gear,
            SettingsPanel = settingsPanel,
            Progress = progressButton,
            ProgressPanel = progress,
            Statistics = statsButton,
            StatisticsPanel = stats,
            HelpPanel = help,
            Packs = packsButton,
            PacksPanel = packs,
            Notice = notice,
        };
    }

    /// <summary>The row under the subtitle that opens the progress, the statistics and the "My packs" panels.</summary>
    private static (Button Progress, Button Statistics, Button Packs) ProgressButtons(SceneObject canvas, ProgressTexts texts, ProgressPanelParts progress,
        StatsPanelParts stats, PacksPanelParts packs, PackTexts packTexts)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var row = canvas.World.CreateObject("Progress Buttons", canvas);
        row.LocalPosition = new Vector3(0, scale.Size(455f), 0);
        var open = UiKit.Button(row, "Progress", texts.Progress, -340f, 0, 310f, 84f, theme.Card, theme.Indigo, 36f);
        open.Bind(progress.Board.Open);
        var statistics = UiKit.Button(row, "Statistics", texts.Statistics, 0, 0, 310f, 84f, theme.Card, theme.Indigo, 36f);
        statistics.Bind(stats.Board.Open);
        var mine = UiKit.Button(row, "My Packs", packTexts.Button, 340f, 0, 310f, 84f, theme.Card, theme.Indigo, 36f);
        MenuLandscape.ProgressRow(open, statistics, mine);
        mine.Bind(packs.Panel.Show);
        return (open, statistics, mine);
    }

    /// <summary>
    /// The list's height that brings item <paramref name="item"/>'s row into view, second from the top so that the
    /// level finished before it shows above it; a stop of the carousel's grid, within its travel.
    /// </summary>
    public static float HeightFor(int item) => Math.Clamp(RowHeight(item) - RowStep, ScrollBar.Bottom, ScrollBar.Top);

    /// <summary>How far below the list's origin item <paramref name="item"/>'s row stands.</summary>
    public static float RowHeight(int item) => ScrollBar.Bottom + RowStep * (item / Columns);

    private static Dictionary<Language, Button> LanguageSwitch(SceneObject canvas, Alphabet current)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var row = canvas.World.CreateObject("Languages", canvas);
        row.LocalPosition = new Vector3(0, scale.Size(325f), 0);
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
            var button = UiKit.Button(row, caption, caption, (i - 1) * 300f, 0, 270f, 100f, here ? theme.Indigo : theme.Bar, here ? theme.White : theme.Ink, 44f);
            Landscape.Move(button, (i - 1) * MenuLandscape.LanguageStep, 0f);
            button.Bind(act);
            made[language.Language] = button;
        }
        return made;
    }

    private static (List<MenuLevelItem> Items, Image Band) LevelList(SceneObject canvas, Alphabet language, LevelCatalog catalog, MenuTexts texts, PassingLine notice)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var world = canvas.World;
        var view = UiKit.Panel(canvas, "Levels", 0, ViewY, 1040f, ViewHeight, theme.Card, 0.06f);
        view.ClipsChildren = true;
        // read as one from the keyboard, after the languages and the column beside it
        view.Owner.AddComponent<ReadingBlock>();
        // the carousel's heights 400 to 1800 run from the header at the view's top to the last row at its bottom
        var anchor = world.CreateObject("Anchor", view.Owner);
        anchor.LocalPosition = new Vector3(0, scale.Size(AnchorY), 0);
        var list = world.CreateObject("List", anchor);
        list.LocalPosition = new Vector3(0, scale.Size(ScrollBar.Bottom), 0);
        var header = UiKit.Label(list, "Header", texts.ChooseLevel, 0, -ScrollBar.Bottom + HeaderAbove, 60f, theme.SoftInk, 1000f, 130f, bold: true);
        header.Owner.Name = "Header";
        MenuLandscape.Header(header);

        // one band, behind the current level's row; the carousel's centre search gets no highlight of its own,
        // which would stand behind another row as a second band
        var band = UiKit.Panel(list, "Current", 0, 0, 1000f, 190f, theme.Highlight, 0.5f);
        band.CatchesTaps = false;
        band.Owner.Hide();

        var levels = world.CreateObject("Level Items", list);
        var open = new List<SceneObject>();
        var closed = new List<SceneObject>();
        var heights = new List<float>();
        var items = new List<MenuLevelItem>();
        var marks = new List<LevelMarks>();
        var rows = new List<SceneObject?>();
        var packs = catalog.Levels(language);
        for (int i = 0; i < GameSize.Levels; i++)
        {
            if (i % Columns == 0)
            {
                var row = world.CreateObject("Row " + (i / Columns), levels);
                row.LocalPosition = new Vector3(0, scale.Size(-RowHeight(i)), 0);
                rows.Add(row);
            }
            var pack = i < packs.Count ? packs[i] : null;
            // the last row's single item stands in the middle
            float x = i == GameSize.Levels - 1 && i % Columns == 0 ? 0f : (i % Columns - (Columns - 1) / 2f) * ColumnStep;
            var item = Item(rows[^1]!, i, x, language, pack, texts, notice);
            items.Add(item);
            open.Add(item.Open.Owner);
            closed.Add(item.Closed);
            // a level not shipped rests the list on the last shipped one, with the coming levels below it
            heights.Add(HeightFor(pack == null && packs.Count > 0 ? packs.Count - 1 : i));
            marks.Add(new LevelMarks(item.Open.Owner, item.Closed.GetComponent<Image>()!, item.Number, item.Lock, item.Check, item.Done, -RowHeight(i)));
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
        // after the list has chosen its looks
        var looks = list.AddComponent<FinishedLooks>();
        looks.Items = marks;
        looks.Band = band;

        var carousel = view.Owner.AddComponent<ScrollBar>();
        carousel.Scroll = list;
        carousel.Object = rows;
        carousel.WheelArea = view.Owner;

        var keys = view.Owner.AddComponent<LevelListKeys>();
        keys.Carousel = carousel;
        keys.Items = items.Select(item => item.Closed.Parent!).ToList();
        keys.Grid = Grid;

        // on the list after its looks, which choose the current level before it starts
        var shape = list.AddComponent<LevelListShape>();
        (shape.Carousel, shape.Keys, shape.Looks, shape.Band) = (carousel, keys, looks, band);
        (shape.Portrait, shape.Landscape) = (Grid, MenuLandscape.Grid);
        return (items, band);
    }

    private static MenuLevelItem Item(SceneObject row, int index, float x, Alphabet language, PackResult? pack, MenuTexts texts, PassingLine notice)
    {
        var theme = row.World.Theme;
        var scale = row.World.Scale;
        int level = index + 1;
        string number = level.ToString(CultureInfo.InvariantCulture);
        var item = row.World.CreateObject("Item " + number, row);
        item.LocalPosition = new Vector3(scale.Size(x), 0, 0);
        MenuLandscape.Item(item, index);
        bool playable = pack is { Loaded: true };
        string reason = pack == null ? texts.Soon : texts.Unavailable;

        var openImage = UiKit.Panel(item, "Open", 0, 0, ItemWidth, ItemHeight, playable ? theme.Orange : theme.LevelSoon, 0.3f);
        var openLook = openImage.Owner;
        var button = openLook.AddComponent<Button>();
        var go = openLook.AddComponent<InstantUrovnja>();
        go.Level = SceneNumbers.Level(language.Language, level);
        button.Bind(go.Act);
        TextLabel? progress = null;
        if (playable)
        {
            var openNumber = UiKit.Label(openLook, "Number", number, 0, 22f, 80f, theme.Ink, ItemWidth - 20f, 100f, bold: true);
            progress = UiKit.Label(openLook, "Progress", "", 0, -50f, 40f, theme.Ink, ItemWidth - 20f, 52f);
            TextSizes.Of(openLook.Root).Move(progress.Owner, (t, _) => new Vector2(0, -6f * (t - 1f)));
            Count(progress, number, pack!, language);
            MenuLandscape.OpenLook(openImage, openNumber, progress);
        }
        else
        {
            // a level whose scene does not exist stays locked, with the reason, as its closed look shows it
            button.Interactable = false;
            Locked(openImage, number, reason, pack);
        }
        openLook.Hide();

        var closedImage = UiKit.Panel(item, "Closed", 0, 0, ItemWidth, ItemHeight, playable ? theme.LevelClosed : theme.LevelSoon, 0.3f);
        var closedLook = closedImage.Owner;
        // a button that takes no click, so that the keyboard can rest on a locked level while walking the list; a
        // click on it, or on a level that cannot open, is answered with the reason
        var closedButton = closedLook.AddComponent<Button>();
        closedButton.Interactable = false;
        var answer = item.AddComponent<LevelClickAnswer>();
        var clicks = LevelClickTexts.For(language);
        answer.Level = level;
        answer.Part = LanguageFlags.PartOf(language.Language);
        answer.Words = playable ? pack!.Level!.Puzzles.Count : 0;
        answer.Soon = pack == null;
        (answer.Finished, answer.Locked, answer.Coming, answer.Unavailable) = (clicks.Finished, clicks.Locked, clicks.Soon, clicks.Unavailable);
        answer.Line = notice;
        closedButton.BindRefused(answer.Act);
        if (!playable)
        {
            button.BindRefused(answer.Act);
        }
        if (!playable)
        {
            var (quiet, why) = Locked(closedImage, number, reason, pack);
            return new MenuLevelItem(button, progress, closedLook, quiet, null, null, null, reason) { Why = why };
        }
        // the number left of the mark, the count under the mark: each in its part of the item
        var closedNumber = UiKit.Label(closedLook, "Number", number, NumberX, 0, 80f, theme.MutedInk, 220f, 150f, bold: true);
        var padlock = UiKit.Icon(closedLook, Pictures.Lock, MarkX, 0, 80f, "Lock");
        var check = UiKit.Icon(closedLook, Pictures.Check, MarkX, 25f, 70f, "Check");
        var done = UiKit.Label(closedLook, "Done", "", MarkX, -45f, 38f, theme.MutedInk, 2f * (ItemWidth / 2f - MarkX - 5f), 60f, bold: true);
        Count(done, number, pack!, language);
        check.Owner.Hide();
        MenuLandscape.ClosedLook(closedImage, closedNumber, padlock, check, done);
        return new MenuLevelItem(button, progress, closedLook, closedNumber, padlock, check, done, null);
    }

    /// <summary>
    /// The look of a level that cannot be played: its number and the reason in a word ("Soon" for one not shipped
    /// yet); a refused pack also says why, in the pack checker's words, kept within the item for as long as it shows.
    /// </summary>
    private static (TextLabel Number, TextLabel? Why) Locked(Image face, string number, string reason, PackResult? pack)
    {
        var look = face.Owner;
        var theme = look.World.Theme;
        var scale = look.World.Scale;
        if (pack == null)
        {
            var soon = UiKit.Label(look, "Number", number, NumberX, 22f, 70f, theme.MutedInk, 220f, 90f, bold: true);
            var coming = UiKit.Label(look, "Reason", reason, NumberX, -48f, 38f, theme.MutedInk, 220f, 50f);
            MenuLandscape.SoonLook(face, soon, coming);
            return (soon, null);
        }
        var refused = UiKit.Label(look, "Number", number, RefusedNumberX, 0, 70f, theme.MutedInk, bold: true);
        var because = UiKit.Label(look, "Reason", reason, RefusedTextX, 48f, 38f, theme.MutedInk, bold: true);
        var why = UiKit.Label(look, "Why", pack.Reason, RefusedTextX, -25f, 32f, theme.MutedInk);
        why.Width = scale.Size(RefusedTextWidth);
        why.Height = scale.Size(RefusedWhyHeight);
        // small print no smaller than this stays readable in the smallest window; the notice and the log say it all
        why.ShrinkTo = 0.9f;
        MenuLandscape.RefusedLook(face, refused, because, why);
        return (refused, why);
    }

    /// <summary>Makes <paramref name="label"/> show the level's solved words over its total, as the game counts them.</summary>
    private static void Count(TextLabel label, string number, PackResult pack, Alphabet language)
    {
        var count = label.Owner.AddComponent<SkolkoUgadSlov>();
        count.Level = number;
        count.KolVopr = pack.Level!.Puzzles.Count;
        count.ENG = language == Alphabet.English;
        count.TUR = language == Alphabet.Turkish;
    }

    private static Button InfoButton(SceneObject top, InfoPanelParts info, float x)
    {
        var theme = top.World.Theme;
        var button = UiKit.Button(top, "Info", "i", x, 0, 100f, 100f, theme.Indigo, theme.White, 70f);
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

    /// <summary>The outside pages: the maker's other games, the paid edition, and the credits with every licence.</summary>
    private static (Button MoreGames, Button Pro, Button Licence) Links(SceneObject card, MenuTexts texts, GameSettings settings, string creditsPage)
    {
        var theme = card.World.Theme;
        var scale = card.World.Scale;
        var row = card.World.CreateObject("Links", card);
        row.LocalPosition = new Vector3(0, scale.Size(-655f), 0);
        var more = UiKit.Button(row, "More Games", texts.MoreGames, -305f, 0, 290f, 90f, theme.Bar, theme.Ink, 36f);
        var all = more.Owner.AddComponent<AllGames>();
        all.DeveloperPage = settings.DeveloperPage;
        more.Bind(all.Act);
        var pro = UiKit.Button(row, "Pro", texts.ProEdition, 0, 0, 290f, 90f, theme.Orange, theme.Ink, 36f);
        var paid = pro.Owner.AddComponent<PROversion>();
        paid.PaidEditionPage = settings.PaidEditionPage;
        pro.Bind(paid.Act);
        var licence = UiKit.Button(row, "Licence", texts.PictureLicence, 305f, 0, 290f, 90f, theme.Bar, theme.Ink, 36f);
        // three in a row across the card: a long caption keeps within its button at its design size where it must
        foreach (var link in new[] { more, pro, licence })
        {
            TextSizes.Of(card.Root).MayShrinkToDesign(UiKit.CaptionOf(link)!);
        }
        var page = licence.Owner.AddComponent<OpenAllGames>();
        page.URL = creditsPage;
        licence.Bind(page.Open);
        return (more, pro, licence);
    }

    /// <summary>
    /// The game's credits file, content/CREDITS.md, as a file address: it names every picture set with its source and
    /// licence (the sets differ, so no one licence page would do) and points to the licence texts of LICENSES/.
    /// </summary>
    public static string CreditsPage(string contentDir) => new Uri(Path.GetFullPath(Path.Combine(contentDir, "CREDITS.md"))).AbsoluteUri;

    /// <summary>
    /// Stacks the info lines from the first line's top down, <paramref name="step"/> apart at the design text size; at
    /// a larger one each line takes the height it is laid out in (two lines where it wraps) and the gap grows with
    /// the text. The height they take with a last gap, laid out.
    /// </summary>
    private static float StackLines(List<TextLabel> lines, float step)
    {
        var world = lines[0].World;
        var scale = world.Scale;
        // the first line's place in the window of the present shape (the wide card's window is lower)
        float first = world.Canvas.Shape == CanvasShape.Landscape ? PanelLandscape.InfoWindowHeight / 2f - PanelLandscape.InfoFirstLineBelowTop : 580f;
        if (scale.Text <= 1f)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                lines[i].Owner.LocalPosition = new Vector3(0, scale.Size(first - i * step), 0);
            }
            return scale.Size(lines.Count * step);
        }
        float top = scale.Size(first) + lines[0].FontSize / 2f;
        float y = top;
        float gap = (step - TextSizes.DesignOf(lines[0])!.Value) * scale.Text;
        foreach (var line in lines)
        {
            float height = TextLayout.Of(line, world.Services.Text).BoxHeight;
            line.Owner.LocalPosition = new Vector3(0, y - height / 2f, 0);
            y -= height + gap;
        }
        return top - y;
    }

    private static InfoPanelParts InfoPanel(SceneObject canvas, MenuTexts texts, GameSettings settings, string creditsPage)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var world = canvas.World;
        var shade = UiKit.Panel(canvas, "Info", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shade);
        var modal = shade.Owner.AddComponent<ModalPanel>();
        // the card keeps clear of the banner's strip at the bottom
        var card = UiKit.Panel(shade.Owner, "Card", 0, 80f, 980f, 1640f, theme.Card, 0.06f).Owner;
        modal.Title = UiKit.Label(card, "Title", texts.InfoTitle, 0, 760f, 72f, theme.Ink, 900f, 116f, bold: true);

        const float lineHeight = 56f;
        var window = UiKit.Panel(card, "Text Window", 0, 30f, 920f, 1260f, theme.Card, 0f);
        window.ClipsChildren = true;
        window.CatchesTaps = false;
        var block = world.CreateObject("Text", window.Owner);
        var fade = window.Owner.AddComponent<EdgeFade>();
        fade.Window = window;
        for (int i = 0; i < texts.Info.Length; i++)
        {
            var line = UiKit.Label(block, "Line " + i, texts.Info[i], 0, 580f - i * lineHeight, 42f, theme.Ink);
            line.Width = scale.Size(900f);
            fade.Lines.Add(line);
        }
        // the window shows the text but for this much of its height
        const float textRoom = 80f;
        var slider = card.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = Math.Max(0f, texts.Info.Length * lineHeight - (1260f - textRoom));
        // at a larger text size a line takes the height it is laid out in (two lines where it wraps), and the
        // slider's travel grows to reach the last one
        TextSizes.Of(canvas).Reflow(() =>
        {
            float height = StackLines(fade.Lines, lineHeight);
            float window = canvas.World.Canvas.Shape == CanvasShape.Landscape ? PanelLandscape.InfoWindowHeight : 1260f;
            slider.MaxValue = Math.Max(0f, scale.DesignSize(height) - (window - textRoom));
            slider.Value = Math.Min(slider.Value, slider.MaxValue);
        });
        var drag = card.AddComponent<ScrollInf>();
        drag._slider = slider;
        drag.Enabled = false;
        var follow = card.AddComponent<ScrollTextInfoSlide>();
        follow._slider = slider;
        follow.ScrollText = block;

        var (moreGames, proEdition, licence) = Links(card, texts, settings, creditsPage);
        var close = UiKit.Button(card, "Close", texts.Close, 0, -765f, 420f, 100f, theme.Indigo, theme.White, 50f);
        modal.Closes = ModalPanel.Presses(close);
        PanelLandscape.Info(card, window, fade.Lines, lineHeight, slider, textRoom, card.Child("Links")!, [moreGames, proEdition, licence], close);
        shade.Owner.Hide();
        return new InfoPanelParts(shade.Owner, drag, close, moreGames, proEdition, licence);
    }
}
