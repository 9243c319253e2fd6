using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Score;
using Lexitap.Game.Hints;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Progress;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Builds the scene of one level: the top menu with the counters, the 100 word puzzles named "1" to "100" chained
/// one after another, the success panel, the end panel and the rating prompt.
/// </summary>
public static class LevelScene
{
    /// <summary>The card's note, after a language's last shipped level, that more levels are coming.</summary>
    public const string MoreLevelsName = "More Levels";

    /// <summary>The solved-flag prefix of a replay, which no level's flags share.</summary>
    public const string ReplayPrefix = "Replay";

    /// <summary>Where the card's buttons sit on it: continue at the bottom, the next-level offer above it.</summary>
    public const float ContinueY = -620f;
    public const float NextLevelY = -500f;

    /// <summary>
    /// The scene of a shipped level of the catalogue: the last word of level 21 ends the game; the last word of a
    /// language's last shipped level before that only says that more levels are coming.
    /// </summary>
    public static LevelScreen Build(World world, PackLevel level, LevelCatalog catalog, GameSettings settings) =>
        Build(world, level, catalog.Shipped, catalog, settings);

    /// <summary>
    /// The scene of a level of one of the catalogue's sources, its progress under the source's keys. Only the
    /// shipped content's level 21 ends the game. After a last word the level selector offers the source's next
    /// level when it has one; a player's pack without one says that the pack is finished.
    /// </summary>
    public static LevelScreen Build(World world, PackLevel level, SourceLevels source, LevelCatalog catalog, GameSettings settings)
    {
        var packs = source.Levels(level.Language);
        bool shipped = source.Source.IsShipped;
        bool next = level.Number < packs.Count && packs[level.Number].Loaded;
        return Build(world, level, endOfGame: shipped && level.Number == GameSize.Levels, next ? packs.Count : 0, settings,
            level.Number >= 2 ? catalog.Words(level.Language) : null, source: source.Source,
            levelScene: number => source.Scene(level.Language, number));
    }

    /// <summary>
    /// A word played again from the list of words that needed help: the level's title, that word only, no hint
    /// to buy and nothing paid or saved for its solve; its continue button goes back to the menu.
    /// </summary>
    public static LevelScreen BuildReplay(World world, PackLevel level, int word, GameSettings settings) =>
        Build(world, level with { Puzzles = [level.Puzzles[word - 1]] }, endOfGame: false, settings: settings, replay: true);

    /// <param name="endOfGame">Set for the last level of the game: its last word wipes the progress.</param>
    /// <param name="selectorLevels">The language's levels shown by the selector after the last word, which opens the
    /// next one; 0 when there is no next level to open. Without one, and short of the game's end, the last word
    /// brings a panel saying that more levels are coming.</param>
    /// <param name="words">The language's common words, which the decoy letters must not let the tiles spell; without
    /// them the puzzles get no decoys.</param>
    /// <param name="replay">A word played again (<see cref="BuildReplay"/>).</param>
    /// <param name="source">The content source of the level, whose keys its progress uses; null: the shipped content's.</param>
    /// <param name="levelScene">The scene of each of the source's levels, which the selector opens; null: the shipped levels' scenes.</param>
    public static LevelScreen Build(World world, PackLevel level, bool endOfGame, int selectorLevels = 0, GameSettings? settings = null,
        CommonWords? words = null, bool replay = false, ContentSource? source = null, Func<int, int>? levelScene = null)
    {
        var theme = world.Theme;
        var language = level.Language;
        var texts = LevelTexts.For(language);
        var sounds = SceneShell.Place(world);
        var voice = SceneShell.Voice(world, texts.Level + " " + level.Number.ToString(CultureInfo.InvariantCulture), language.Language);
        var canvas = UiKit.Canvas(world);
        // Space deals the tiles here, so only Enter presses the focused button
        canvas.GetComponent<KeyFocus>()!.SpacePresses = false;
        var background = UiKit.Panel(canvas, "Background", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Paper, 0f);
        background.CatchesTaps = false;
        Landscape.Cover(background);

        var board = world.CreateObject("Puzzles", canvas);
        var (topMenu, gold, rating, sound) = TopMenu(canvas, texts, level.Number, source is { IsShipped: false } ? source.Title : null);
        // a player's pack ends with its own note: it is finished, and no more levels are coming to it
        var (moreTitle, moreBody) = source is { IsShipped: false } pack
            ? (PackEndTexts.For(language).Title, string.Format(CultureInfo.InvariantCulture, PackEndTexts.For(language).Body, pack.Title))
            : (texts.MoreTitle, texts.MoreBody);
        var success = SuccessPanel(canvas, texts, moreToCome: !replay && !endOfGame && selectorLevels <= level.Number, moreTitle, moreBody);
        var turkish = world.CreateObject("Turkish Letters").AddComponent<SaveBukvyForSpriteToTurkey>();
        turkish.Bukvy = Alphabet.Turkish.Bukvy();
        turkish.ImageBukv = Alphabet.Turkish.ImageBukv();

        var (ratingPrompt, rateNow, rateLater) = RatingPrompt(canvas, texts, settings ?? GameSettings.Default);
        var parts = new LevelParts
        {
            Language = language,
            Texts = texts,
            // a replay reads no solved flag of the level: its one word is the one shown
            NamePrefs = replay ? ReplayPrefix
                : source?.LevelPrefix(level.Number, language) ?? SaveKeys.LevelPrefix(level.Number, LanguageFlags.PartOf(language.Language)),
            Source = source,
            Level = level.Number,
            Words = words ?? CommonWords.None,
            Board = board,
            SuccessPanel = success.Panel,
            Holder = success.Holder,
            Praise = success.Praise,
            HintReward = success.HintReward,
            RatingReward = success.RatingReward,
            Continue = success.Continue,
            SolvedSound = sounds.Solved.Owner,
            WrongSound = sounds.Wrong.Owner,
            TapSound = sounds.Tap,
            RatingPrompt = ratingPrompt,
            TopMenu = topMenu,
            EndPanel = success.End,
            Rating = rating,
            Gold = gold,
            TurkishTables = turkish,
            GoldNotice = HintNotices.Place(canvas, language),
        };

        parts.GoldNotice.HintRefused += voice.Speak;
        Landscape.Move(parts.GoldNotice.Owner, LevelLandscape.RightX, LevelLandscape.NoticeY - HintNotices.NoticeY);
        var echo = SolveRewards.Place(success.Panel, success.HintReward, success.RatingReward, topMenu, gold, rating);
        var record = world.CreateObject("Play Record");
        record.AddComponent<PlayRecord>().Language = language.Language;
        var stats = record.AddComponent<StatsRecorder>();
        stats.Language = language.Language;
        stats.Level = level.Number;
        stats.LastWord = level.Puzzles.Count;
        stats.EndsGame = endOfGame;
        stats.ListsHelp = source?.IsShipped ?? true;
        var puzzles = new List<PuzzleParts>();
        for (int k = 0; k < level.Puzzles.Count; k++)
        {
            int word = k + 1;
            puzzles.Add(PuzzleBuilder.Build(board, word, level.Puzzles[k], parts));
            var puzzle = puzzles[^1];
            puzzle.Check.WordSolved += success.Holder.GetComponent<ShowAnswerOnArrival>()!.ShowAnswerOf;
            if (replay)
            {
                puzzle.Check.Replay = true;
                puzzle.Hints.Replay = true;
                puzzle.Letter.Owner.Hide();
                puzzle.Word.Owner.Hide();
            }
            else
            {
                // a word played again was counted once, when it was solved the first time
                puzzle.Check.WordSolved += solved => stats.Solved(word, solved);
                puzzle.Hints.LetterBought += _ => stats.Bought(word);
                puzzle.Check.WordSolved += echo.Celebrate;
            }
            puzzles[^1].Check.WordSolved += success.Holder.GetComponent<CardPicture>()!.Fit;
            var spoken = puzzle.Root.AddComponent<SpokenPuzzle>();
            spoken.Language = language.Language;
            spoken.Clue = level.Puzzles[k].Clue;
            spoken.Level = level.Number;
            spoken.LastWord = !replay && word == level.Puzzles.Count;
            sounds.Gold.Hear(puzzles[^1].Hints);
        }
        // a player's pack's level may have words solved after a gap (mended or added by an update): the words run
        // from the first not solved through the others not solved, and the last of them ends the level
        var keys = !replay && source is { IsShipped: false } player
            ? level.Puzzles.Select(p => player.SolvedFlag(level.Number, language, p.Answer)!).ToList()
            : null;
        var toPlay = Enumerable.Range(0, puzzles.Count).Where(k => keys == null || world.Services.Store.Read(keys[k]) != 1).ToList();
        for (int k = 0; k < puzzles.Count; k++)
        {
            int next = keys == null ? k + 1 : toPlay.FirstOrDefault(j => j > k, puzzles.Count);
            if (next < puzzles.Count)
            {
                puzzles[k].Check.SledUr = puzzles[next].Root;
            }
        }
        if (keys != null && toPlay.Count > 0)
        {
            stats.LastWord = toPlay[^1] + 1;
        }
        if (puzzles.Count > 0)
        {
            puzzles[^1].Check.EndEnd = endOfGame;
            // the end's note says what the wipe did, then whether the backup made before it can undo it
            var note = success.EndBody;
            puzzles[^1].Check.ProgressWiped += problem => note.Text = texts.EndBody + " " + (problem == null ? texts.EndBackedUp : texts.EndNotBackedUp);
        }
        var first = board.AddComponent<VklUrovnja>();
        first.Slova = puzzles.Select(p => p.Root).ToList();
        first.NamePrefs = parts.NamePrefs;
        first.Keys = keys;
        world.CreateObject("Language").AddComponent<SaveLanguage>().Lan = LanguageFlags.FlagOf(language.Language);
        NextLevelParts? selector = null;
        if (selectorLevels > level.Number)
        {
            selector = NextLevel.Offer(canvas, success.Card, success.Continue, board, language, level.Number, selectorLevels, texts,
                levelScene ?? (number => SceneNumbers.Level(language.Language, number)));
        }
        var video = RewardedVideoButton.Place(canvas, 365f, LevelLayout.HintsY, sounds.Gold);
        var place = world.CreateObject("Video Place").AddComponent<VideoButtonPlace>();
        place.Button = video.Button.Owner;
        place.Covers = selector == null ? [success.Panel] : [success.Panel, selector.Selector];
        HintNotices.Nudging(parts.GoldNotice, video.Button);
        // between the tiles and the hint bar
        var typeHint = UiKit.Label(canvas, "Type Hint", texts.TypeHint, 0, LevelLayout.TypeHintY, 42f, theme.SoftInk, 1040f, 72f);
        Landscape.Move(typeHint, LevelLandscape.RightX, LevelLandscape.TypeHintY, 1040f, 58f);
        // in landscape it lies under the hint bar, which grows down at a larger text size: it keeps to the banner's edge
        TextSizes.Of(canvas).Move(typeHint.Owner, (t, shape) => new Vector2(0, shape == CanvasShape.Landscape ? -5f * (t - 1f) : 0f));
        Landscape.Move(video.Button.Owner, LevelLandscape.RightX + 365f, LevelLandscape.HintsY);
        typeHint.Owner.AddComponent<FirstWordHint>();

        var keyboard = world.CreateObject("Keyboard").AddComponent<KeyboardPlay>();
        keyboard.Language = language;
        keyboard.Puzzles = board;
        keyboard.SuccessPanel = success.Panel;
        keyboard.Continue = success.Continue.Owner.GetComponent<Button>();
        keyboard.Hints = puzzles.ToDictionary(p => p.Check, p => (p.Letter, p.Word));

        var end = LevelEnd.Place(success.Card, board, success.Continue, puzzles, video.Button.Owner.GetComponent<Reklama>(), echo,
            language, level.Number, parts.NamePrefs, opensNext: selector != null);
        var layout = FitCard(success, selector, end, parts.RatingPrompt);
        end.Summary.Picture = success.Holder.GetComponent<CardPicture>();
        end.Summary.Holder = success.Holder;
        end.Summary.Layout = layout;

        // the refusal's line goes over the line about typing, the panels above the puzzles
        parts.GoldNotice.Owner.SetAsLastSibling();
        success.Panel.SetAsLastSibling();
        parts.RatingPrompt.SetAsLastSibling();
        canvas.Child(NextLevel.SelectorName)?.SetAsLastSibling();
        // over every other panel: it opens over the solved word's card too, and leaves it as it was
        var settingsPanel = SettingsPanel.Build(canvas, language);
        var gear = SettingsPanel.Gear(topMenu, LevelGearX, 0, settingsPanel);
        Landscape.Move(gear, Landscape.BarGearX, 0f);
        keyboard.SettingsPanel = settingsPanel.Panel;
        return new LevelScreen(parts, puzzles, success.More, success.MoreTitle, rateNow, rateLater, sound, selector, typeHint)
        {
            Echo = echo, Video = video, End = end, Settings = gear, SettingsPanel = settingsPanel,
        };
    }

    /// <summary>The bar's title: "Level 3" for a shipped level; a pack's title over "Level 3" for a level of a player's pack.</summary>
    public const string TitleName = "Title";

    private const float TitleX = -22f;

    /// <summary>The coin's place in the portrait bar: the counters end at its right edge.</summary>
    public const float PortraitCoinX = 530f - Counters.Reach;

    /// <summary>The room between the settings' gear and the counters, which the title keeps within.</summary>
    private const float TitleWidth = 230f;

    /// <summary>The whole room between the gear and the coin, which a larger title takes (centred 2 to the right).</summary>
    private const float TitleRoom = 240f;

    private static (SceneObject Menu, KolichestvoGoldy Gold, Rejting Rating, SoundSwitchParts Sound) TopMenu(SceneObject canvas, LevelTexts texts, int level,
        string? packTitle)
    {
        var theme = canvas.World.Theme;
        var bar = UiKit.Panel(canvas, "Top Menu", 0, LevelLayout.TopBarY, 1080f, LevelLayout.TopBarHeight, theme.Bar, 0f);
        Landscape.Move(bar, 0f, LevelLandscape.TopBarY, CanvasGeometry.LandscapeWidth, LevelLayout.TopBarHeight);
        var menu = bar.Owner;
        var back = UiKit.Button(menu, "Back", "", -455f, 0, 120f, 110f, theme.Card, theme.Ink);
        UiKit.Icon(back.Owner, Pictures.Back, 0, 0, 80f);
        // on the canvas, not on the button: Escape goes back while the bar is hidden under a panel too
        back.Bind(canvas.AddComponent<Return>().Act);
        var sound = SceneShell.SoundSwitch(menu, -325f, 0);
        // between the settings' gear and the coin; a long one ("Уровень 21") is drawn a little smaller to fit
        string levelName = texts.Level + " " + level.ToString(CultureInfo.InvariantCulture);
        TextLabel title;
        TextLabel? packLevel = null;
        if (packTitle == null)
        {
            title = UiKit.Label(menu, TitleName, levelName, TitleX, 0, 50f, theme.Ink, bold: true);
            // larger, the name takes two lines ("Уровень" over "1") in the bar's height and the room up to the gear
            void Box()
            {
                bool larger = canvas.World.Scale.Text > 1f;
                title.Width = canvas.World.Scale.Size(larger ? TitleRoom : TitleWidth);
                title.Height = canvas.World.Scale.Size(larger ? 130f : 80f);
            }
            Box();
            TextSizes.Of(canvas).Reflow(Box);
            TextSizes.Of(canvas).Move(title.Owner, (t, _) => new Vector2(t > 1f ? 2f : 0f, 0f));
            TextSizes.Of(canvas).MayShrinkToDesign(title);
        }
        else
        {
            // a long title is drawn smaller, on up to two lines, rather than under the counters
            title = UiKit.Label(menu, TitleName, packTitle, TitleX, 22f, 38f, theme.Ink, bold: true);
            title.Width = canvas.World.Scale.Size(TitleWidth);
            title.Height = canvas.World.Scale.Size(62f);
            packLevel = UiKit.Label(menu, "Pack Level", levelName, TitleX, -33f, 34f, theme.SoftInk, bold: true);
        }

        // the counters end at the bar's right edge, with room for four digits each
        var (gold, rating) = Counters.Place(menu, PortraitCoinX, 0);
        LevelLandscape.TopBar(menu, back, sound.Button, title, packLevel);
        return (menu, gold, rating, sound);
    }

    /// <summary>
    /// The success card takes the height of what it shows: the praise only in a language that has one, the end's
    /// or the more-levels note and the next-level offer only after the last word.
    /// </summary>
    private static ColumnLayout FitCard(SuccessParts success, NextLevelParts? selector, LevelEndParts end, SceneObject ratingPrompt)
    {
        var scale = success.Card.World.Scale;
        var layout = success.Card.AddComponent<ColumnLayout>();
        layout.Card = success.Card.GetComponent<Image>();
        layout.Padding = scale.Size(45f);
        layout.Gap = scale.Size(18f);
        var picture = success.Holder.GetComponent<CardPicture>()!;
        layout.Entries = CardEntries(success, selector, end, picture.Size);
        layout.WideColumns = [scale.Size(LevelLandscape.WordColumn), scale.Size(LevelLandscape.EarnedColumn)];
        layout.WideHeight = scale.Size(LevelLandscape.SuccessColumnHeight);
        Landscape.Move(success.Card, 0f, LevelLandscape.SuccessCardY);
        var fit = success.Card.AddComponent<SuccessCardFit>();
        fit.Layout = layout;
        fit.Picture = picture;
        fit.Above = ratingPrompt.GetComponent<Image>();
        fit.Entries = side => CardEntries(success, selector, end, side);
        fit.Texts = layout.Entries.Select(e => e.Item.GetComponent<TextLabel>()).OfType<TextLabel>().ToList();
        return layout;
    }

    /// <summary>
    /// The success card's entries, the solved word's picture <paramref name="picture"/> a side (laid out); on the
    /// landscape canvas the word and what it earned stand on the left, as far as they fit, the level's summary and
    /// the way on on the right.
    /// </summary>
    private static List<ColumnEntry> CardEntries(SuccessParts success, NextLevelParts? selector, LevelEndParts end, float picture)
    {
        var scale = success.Card.World.Scale;
        // at a larger text size the rows that are not a single text take their texts' growth
        float t = scale.Text;
        var entries = new List<ColumnEntry>
        {
            new(success.Card.Child("Title")!),
            // the solved word's picture arrives at the holder's origin, its answer row below it
            new(success.Holder, picture + scale.Size(AnswerRowRoom), picture / 2f),
        };
        // one praise shows at a time, and a language without praise leaves no room for one
        entries.AddRange(success.Praise.Children.Select(message => new ColumnEntry(message,
            t <= 1f ? PraiseRoom : MathF.Max(scale.Size(PraiseRoom), TextLayout.Of(message.GetComponent<TextLabel>()!, message.World.Services.Text).BoxHeight))));
        entries.Add(new(success.HintReward.Owner));
        entries.Add(new(success.RatingReward.Owner));
        var right = new List<ColumnEntry>();
        // the level's summary after its last word, under the card's own lines
        right.AddRange(LevelEnd.Entries(end));
        // at a larger size on the wide canvas the summary and the buttons fill the right column: the notes stand
        // under the rewards on the left, where the small picture leaves room
        var notes = t > 1f && success.Card.World.Canvas.Shape == CanvasShape.Landscape ? entries : right;
        foreach (var note in new[] { success.End, success.More })
        {
            if (note != null)
            {
                notes.Add(new(note.Child("Title")!));
                notes.Add(new(note.Child("Body")!));
            }
        }
        if (selector != null)
        {
            right.Add(new(selector.Next.Owner));
        }
        right.Add(new(success.Continue.Owner));
        entries.AddRange(right.Select(entry => entry with { WideColumn = 1 }));
        return entries;
    }

    /// <summary>A button on the success card: wider at a larger text size, up to the card's width, to hold its caption.</summary>
    public static void Widen(Button button) =>
        TextSizes.Of(button.Owner.Root).Grow(button.Owner.GetComponent<Image>()!,
            (size, t) => new Vector2(MathF.Max(size.X, MathF.Min(860f, size.X + 340f * (t - 1f))), size.Y));

    /// <summary>The settings' gear in the top bar, right of the sound switch.</summary>
    private const float LevelGearX = -195f;

    /// <summary>Below the picture on the success card: the gap to the answer's letters and the letters themselves.</summary>
    private const float AnswerRowRoom = 140f;

    private const float PraiseRoom = 84f;

    private sealed record SuccessParts(
        SceneObject Panel,
        SceneObject Card,
        SceneObject Holder,
        SceneObject Praise,
        TextLabel HintReward,
        TextLabel RatingReward,
        ButtonContinued Continue,
        SceneObject End,
        TextLabel EndBody,
        SceneObject? More,
        TextLabel? MoreTitle);

    private static SuccessParts SuccessPanel(SceneObject canvas, LevelTexts texts, bool moreToCome, string moreTitleText, string moreBodyText)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var world = canvas.World;
        var shade = UiKit.Panel(canvas, "Success", 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shade);
        var panel = shade.Owner;
        var modal = panel.AddComponent<ModalPanel>();
        var card = UiKit.Panel(panel, "Card", 0, LevelLayout.CardY, 940f, LevelLayout.CardHeight, theme.Card, 0.08f).Owner;
        modal.Title = UiKit.Label(card, "Title", texts.Solved, 0, 650f, 84f, theme.Green, bold: true);

        var holder = world.CreateObject("Holder", card);
        holder.LocalPosition = new Vector3(0, scale.Size(330f), 0);
        holder.AddComponent<ShowAnswerOnArrival>();
        holder.AddComponent<CardPicture>().Size = scale.Size(LevelLayout.CardPictureSize);

        var praise = world.CreateObject("Praise", card);
        praise.LocalPosition = new Vector3(0, scale.Size(-125f), 0);
        var slova = new List<SceneObject>();
        foreach (var word in texts.Praise)
        {
            var message = UiKit.Label(praise, word, word, 0, 0, 72f, theme.OrangeInk, bold: true).Owner;
            message.Hide();
            slova.Add(message);
        }
        praise.AddComponent<RandomSlovo>().Slova = slova;
        praise.Hide();

        var hint = UiKit.Label(card, "Hint Reward", "", 0, -190f, 58f, theme.Ink);
        var ratingReward = UiKit.Label(card, "Rating Reward", "", 0, -250f, 58f, theme.Ink);

        var end = world.CreateObject("End", card);
        end.LocalPosition = Vector3.Zero;
        var endTitle = UiKit.Label(end, "Title", texts.EndTitle, 0, 25f, 56f, theme.Indigo, bold: true);
        endTitle.Width = scale.Size(860f);
        var endBody = UiKit.Label(end, "Body", texts.EndBody, 0, -45f, 38f, theme.SoftInk);
        endBody.Width = scale.Size(860f);
        end.Hide();

        var next = UiKit.Button(card, "Continue", texts.Continue, 0, ContinueY, 520f, 110f, theme.Green, theme.White, 60f);
        Widen(next);
        var continued = next.Owner.AddComponent<ButtonContinued>();
        continued.PravOtvet = panel;
        continued.OtvedDeleteChildrens = holder;
        continued.RandSlovo = praise;
        next.Bind(continued.Act);
        modal.Closes = ModalPanel.Presses(next);

        SceneObject? more = null;
        TextLabel? moreTitle = null;
        if (moreToCome)
        {
            more = world.CreateObject(MoreLevelsName, card);
            more.LocalPosition = Vector3.Zero;
            moreTitle = UiKit.Label(more, "Title", moreTitleText, 0, 25f, 56f, theme.Indigo, bold: true);
            moreTitle.Width = scale.Size(860f);
            UiKit.Label(more, "Body", moreBodyText, 0, -45f, 38f, theme.SoftInk).Width = scale.Size(860f);
            more.Hide();
            var offer = card.AddComponent<OfferAfterLastWord>();
            offer.Follow(continued);
            offer.Offer = more;
        }

        panel.Hide();
        return new SuccessParts(panel, card, holder, praise, hint, ratingReward, continued, end, endBody, more, moreTitle);
    }

    private static (SceneObject Panel, Button RateNow, Button RateLater) RatingPrompt(SceneObject canvas, LevelTexts texts, GameSettings settings)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var prompt = UiKit.Panel(canvas, "Rate", 0, LevelLayout.RatingPromptY, 1000f, 170f, theme.Ink, 0.3f).Owner;
        Landscape.Move(prompt.GetComponent<Image>()!, 0f, LevelLandscape.RatingPromptY, 1000f, LevelLandscape.RatingPromptHeight);
        var modal = prompt.AddComponent<ModalPanel>();
        // the question wraps in the room left of the two buttons
        modal.Title = UiKit.Label(prompt, "Title", texts.RateTitle, -265f, 0, 44f, theme.White, bold: true);
        modal.Title.Width = scale.Size(440f);
        UiKit.Box(modal.Title, 440f, 150f);
        var rate = UiKit.Button(prompt, "Rate Now", texts.RateNow, 150f, 0, 250f, 110f, theme.Orange, theme.Ink, 42f);
        var rating = rate.Owner.AddComponent<Ocenkaa>();
        rating.Deleted = prompt;
        rating.RatingPage = settings.RatingPage;
        rate.Bind(rating.Act);
        var later = UiKit.Button(prompt, "Later", texts.RateLater, 385f, 0, 200f, 110f, theme.Bar, theme.Ink, 42f);
        later.Bind(prompt.Hide);
        modal.Closes = ModalPanel.Presses(later);
        prompt.Hide();
        return (prompt, rate, later);
    }

}
