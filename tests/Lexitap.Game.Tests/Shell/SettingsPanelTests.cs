/*
 * Opens the settings panel on real game screens in a headless host and follows each choice to
 * where it takes effect: the world's looks, the row's text, the store and the settings file. Open
 * loads a screen and points the panel's keeper at the test's folder, with failures gathered in
 * reports. Tests then open the panel by gear or F2, and run ModalPanel.ReadyAfter before they tap
 * or press Enter in it. The rest check that the screen beneath gets no input meanwhile, and that
 * full screen, the keys panel and speech follow what PanelSeams and the host's options supply.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Looks;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The settings panel as a player reaches it: its gear and F2 on every screen, its rows by tap and by keyboard, and the file it keeps them in.</summary>
public sealed class SettingsPanelTests : SettingsFolderTests
{
    /// <summary>
    /// Collects what the keeper says when it can't write a choice. An empty list at the end of a
    /// test means that no failure was reported.
    /// </summary>
    private readonly List<string> reports = new();

    public static TheoryData<string> Screens => new("start", "en/menu", "ru/menu", "tr/menu", "en/level", "ru/level", "tr/level");

    /// <summary>A host on the screen, its panel's choices kept in this test's folder.</summary>
    private HeadlessHost Open(string screen, out SceneWatch watch, out SettingsPanelParts panel, out Button gear)
    {
        // The standard theme is the known start from which one press of the theme row leads to
        // high contrast.
        var host = ScreenWalk.Open(screen, Theme.Standard, out watch);
        // Set before any row is pressed, so that the choices go into the test's folder and
        // problems into reports.
        PanelSeams.Of(host.World).Keeper = new SettingsFileKeeper(folder, reports.Add);
        panel = ThemeSwapTests.SettingsOf(watch, screen);
        // The gear belongs to the screen, so it comes from whichever of the watch's screens the
        // name calls for; a name that is neither start nor a menu is a level.
        gear = screen == "start" ? watch.Start!.Settings : screen.EndsWith("menu", StringComparison.Ordinal) ? watch.Menu!.Settings : watch.Level!.Settings;
        return host;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_gear_opens_the_panel_on_every_screen_and_its_close_button_puts_it_away(string screen)
    {
        using var host = Open(screen, out _, out var panel, out var gear);
        int scene = host.World.LoadedSceneIndex;
        Assert.False(panel.Panel.ActiveInHierarchy);

        host.Tap(gear.Owner);
        Assert.True(panel.Panel.ActiveInHierarchy);
        // The panel shows at once, but its buttons are tapped only after this time has run.
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(panel.Close.Owner);

        Assert.False(panel.Panel.ActiveInHierarchy);
        // The tap on Close must not reach the screen below and move the game to another scene.
        Assert.Equal(scene, host.World.LoadedSceneIndex);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void F2_opens_and_closes_the_panel_and_Escape_closes_it_leaving_the_screen_where_it_was(string screen)
    {
        using var host = Open(screen, out _, out var panel, out _);
        int scene = host.World.LoadedSceneIndex;

        host.PressKey(Key.F2);
        Assert.True(panel.Panel.ActiveInHierarchy);
        // F2 closes the panel straight away, without the wait that comes before Escape below.
        host.PressKey(Key.F2);
        Assert.False(panel.Panel.ActiveInHierarchy);

        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);
        host.PressKey(Key.Escape);
        // Gives a scene change time to happen, had Escape reached the screen as well: there it
        // quits from a menu and goes back from a level.
        host.Step();

        Assert.False(panel.Panel.ActiveInHierarchy);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
        Assert.False(host.QuitRequested);
    }

    /// <summary>
    /// A file written by hand, with a comment and one value. Both must survive when the panel adds
    /// a value of its own.
    /// </summary>
    private const string Mine = "{\n  // mine\n  \"no-ads\": true\n}\n";

    /// <summary>
    /// The row to press, the text its first press adds to the file, and what the row then shows.
    /// </summary>
    public static TheoryData<string, string, string> Rows => new()
    {
        { "theme", "\"theme\": \"high-contrast\"", "High contrast" },
        { "text size", "\"text-size\": 125", "125 %" },
        { "motion", "\"motion\": \"off\"", "Off" },
        { "spoken play", "\"spoken-play\": true", "On" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_changes_the_worlds_looks_at_once_and_only_its_own_value_in_the_file(string row, string kept, string shown)
    {
        Directory.CreateDirectory(folder);
        // In place before the press, so the keeper has to edit a file that exists rather than
        // create one.
        File.WriteAllText(FilePath, Mine);
        using var host = Open("en/level", out _, out var panel, out var gear);
        var looks = host.World.Looks;
        int changes = 0;
        // Counts the notices, so that a press which announces its change twice, or not at all,
        // fails.
        looks.Changed += () => changes++;
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        var pressed = row switch
        {
            "theme" => panel.Theme,
            "text size" => panel.TextSize,
            "motion" => panel.Motion,
            _ => panel.SpokenPlay,
        };

        // One press from the defaults: standard to high contrast, 100 to 125 percent, motion from
        // on to off, spoken play from off to on.
        host.Tap(pressed.Button.Owner);

        Assert.Equal(1, changes);
        switch (row)
        {
            case "theme":
                Assert.Same(Theme.HighContrast, looks.Theme);
                break;
            case "text size":
                Assert.Equal(new Scale(1.25f, 1f), looks.Scale);
                break;
            case "motion":
                Assert.Equal(MotionChoice.Off, looks.Motion);
                // Switching motion off must also show in CalmMotion, a separate property of the
                // looks.
                Assert.True(looks.CalmMotion);
                break;
            default:
                Assert.True(looks.SpokenPlay);
                break;
        }
        Assert.Equal(shown, pressed.Value.Text);
        // The whole file is compared. For the theme row, the line of no-ads gains a comma and the
        // theme follows on a line of its own, indented by two spaces, while the comment stays.
        Assert.Equal(Mine.Replace("true\n}", "true,\n  " + kept + "\n}"), File.ReadAllText(FilePath));
        Assert.Empty(reports);
    }

    [Fact]
    public void Each_row_steps_through_its_choices_and_comes_back_round()
    {
        using var host = Open("en/menu", out _, out var panel, out _);
        var looks = host.World.Looks;
        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);

        var sizes = new List<string>();
        // Five sizes take five presses, so the last one goes from 200 percent back to 100.
        for (int i = 0; i < 5; i++)
        {
            host.Tap(panel.TextSize.Button.Owner);
            sizes.Add(panel.TextSize.Value.Text);
        }
        var motions = new List<MotionChoice>();
        // Motion has three choices and starts from On, so the third press comes back to it.
        for (int i = 0; i < 3; i++)
        {
            host.Tap(panel.Motion.Button.Owner);
            motions.Add(looks.Motion);
        }

        Assert.Equal(["125 %", "150 %", "175 %", "200 %", "100 %"], sizes);
        Assert.Equal(Scale.Standard, looks.Scale);
        Assert.Equal([MotionChoice.Off, MotionChoice.FollowDesktop, MotionChoice.On], motions);
        Assert.Equal("On", panel.Motion.Value.Text);
        // Coming back round to the first choice is written out like any other; the key is not
        // taken out of the file.
        Assert.Contains("\"motion\": \"on\"", File.ReadAllText(FilePath));
        Assert.Contains("\"text-size\": 100", File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_panels_own_texts_grow_with_the_text_size_it_sets_within_the_boxes_they_had()
    {
        using var host = Open("ru/menu", out _, out var panel, out var gear);
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        // Hidden labels are included, so a note that is not showing now is held to the same rule.
        var texts = panel.Panel.GetComponentsInChildren<TextLabel>(includeInactive: true);
        // Taken before the first press and keyed by label, so that each text is compared with its
        // own earlier size and box.
        var before = texts.ToDictionary(t => t, t => (t.FontSize, t.Width));

        // Four presses lead from 100 through 125, 150 and 175 to 200 percent, hence the factor of
        // 2 below.
        for (int i = 0; i < 4; i++)
        {
            host.Tap(panel.TextSize.Button.Owner);
        }

        Assert.Equal("200 %", panel.TextSize.Value.Text);
        Assert.All(texts, t =>
        {
            Assert.Equal(before[t].FontSize * 2f, t.FontSize, 3);
            // a text that no longer fits its box is drawn smaller within it
            Assert.Equal(before[t].Width, t.Width);
            Assert.True(t.Width > 0f, t.Owner.Path);
        });
    }

    [Fact]
    public void A_choice_that_cannot_be_kept_still_holds_and_says_why()
    {
        Directory.CreateDirectory(folder);
        // The file can't be parsed, so the keeper has no sound place to put the new value.
        File.WriteAllText(FilePath, "{ broken");
        using var host = Open("en/menu", out _, out var panel, out var gear);
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);

        host.Tap(panel.Theme.Button.Owner);

        // The choice holds for the running game even though it could not be written down.
        Assert.Same(Theme.HighContrast, host.World.Theme);
        Assert.Equal("{ broken", File.ReadAllText(FilePath));
        // Single also makes sure that one failed choice gives one report, not several.
        Assert.Contains("The choice of theme was not kept", Assert.Single(reports));
    }

    [Fact]
    public void The_sound_row_and_the_top_bars_switch_stay_in_step()
    {
        using var host = Open("en/level", out var watch, out var panel, out var gear);
        var topIcon = watch.Level!.Sound.Icon;
        // The row shows its state twice, as text and as a picture, and the picture sits in a child
        // object named Icon.
        var rowIcon = panel.Sound.Button.Owner.Child("Icon")!.GetComponent<Image>()!;

        // Switched off before the panel is opened, so the row has to take its state from the store
        // and not from a press of its own.
        host.Tap(watch.Level.Sound.Button.Owner);
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.Equal("Off", panel.Sound.Value.Text);
        Assert.Equal(Pictures.SoundOff, rowIcon.Picture);

        host.Tap(panel.Sound.Button.Owner);

        Assert.False(SoundSetting.IsOff(host.Store));
        Assert.Equal("On", panel.Sound.Value.Text);
        Assert.Equal(Pictures.SoundOn, rowIcon.Picture);
        // The press was made in the panel, yet the icon in the top bar must follow it.
        Assert.Equal(Pictures.SoundOn, topIcon.Picture);

        host.Tap(panel.Sound.Button.Owner);
        Assert.True(SoundSetting.IsOff(host.Store));
        Assert.Equal(Pictures.SoundOff, topIcon.Picture);
    }

    [Fact]
    public void A_level_keeps_its_typed_and_bought_letters_its_gold_and_its_focus_while_the_panel_is_up()
    {
        using var host = Open("en/level", out var watch, out var panel, out _);
        var puzzle = watch.Level!.Puzzle(1);
        // The answer comes from the same content the host loads, so the test can type right
        // letters without naming the word.
        string answer = LevelCatalog.Load(RepoPaths.Content).Levels(Alphabet.English)[0].Level!.Puzzles[0].Answer;
        // Gold has to be there before the letter is bought by the tap below.
        host.Store.Write(SaveKeys.Golda, 10);
        host.Tap(puzzle.Letter.Owner);
        // The tap opened the first letter, so typing goes on with the second; together they make
        // the two letters expected in the input.
        host.Type(answer[1].ToString().ToLowerInvariant());
        host.Step(30);
        // Two presses move the focus on to a button, whose place is remembered for the end of the
        // test.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        var focus = KeyFocus.In(host.World)!;
        var focused = focus.Focused;
        Assert.NotNull(focused);
        // Taken after the letters are in and before the panel opens. It leaves colours out because
        // the theme is changed meanwhile.
        var before = StateOf(puzzle.Root);
        // Read after the purchase, so any later difference could only come from input that got
        // through the panel.
        int gold = host.Store.Read(SaveKeys.Golda);
        Assert.Equal(answer[..2], puzzle.Input.Text);

        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);
        // keys meant for the panel, and letters typed while it is up, reach nothing beneath it
        host.Type(answer[2..].ToLowerInvariant());
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Delete);
        host.PressKey(Key.Space);
        // Three real choices in the panel, to show that changing the looks and the sound leaves
        // the puzzle as it was.
        host.Tap(panel.Theme.Button.Owner);
        host.Tap(panel.Motion.Button.Owner);
        host.Tap(panel.Sound.Button.Owner);
        host.PressKey(Key.Escape);
        host.Step(30);

        Assert.False(panel.Panel.ActiveInHierarchy);
        Assert.Equal(answer[..2], puzzle.Input.Text);
        Assert.Equal(before, StateOf(puzzle.Root));
        Assert.Equal(gold, host.Store.Read(SaveKeys.Golda));
        // the first key after the mouse shows the ring where it stood before the panel came up
        host.PressKey(Key.Tab);
        Assert.Same(focused, focus.Ringed);
        Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);

        // and the level plays on where it stood
        host.Type(answer[2..].ToLowerInvariant());
        host.Step(3);
        // The typed rest joins the two letters already in place. The word is solved only if
        // neither was lost and none slipped in under the panel.
        Assert.True(watch.Level.Parts.SuccessPanel.ActiveInHierarchy);
    }

    /// <summary>What a puzzle shows, its colours aside: every object's place, whether it shows, and its text.</summary>
    private static List<string> StateOf(SceneObject root)
    {
        var state = new List<string>();
        void Visit(SceneObject o)
        {
            // An object without a label or a button leaves its place in the line empty, so every
            // object gives one line. Parents come before their children, which makes the order of
            // the list part of the comparison.
            state.Add($"{o.Path} {o.ActiveSelf} {o.LocalPosition} {o.GetComponent<TextLabel>()?.Text} {o.GetComponent<Button>()?.Interactable}");
            foreach (var child in o.Children)
            {
                Visit(child);
            }
        }
        Visit(root);
        return state;
    }

    [Theory]
    [InlineData("start")]
    [InlineData("en/menu")]
    [InlineData("tr/level")]
    public void Tab_reaches_every_button_of_the_panel_and_no_other_and_Enter_presses_it(string screen)
    {
        using var host = Open(screen, out _, out var panel, out _);
        // Full screen and the keys panel need something behind them, or their buttons take no
        // press. Both are supplied before the panel opens.
        PanelSeams.Of(host.World).FullScreen = new FakeWindow();
        PanelSeams.Of(host.World).OpenKeys = _ => { };
        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);

        var reached = new HashSet<Button>();
        var focus = KeyFocus.In(host.World)!;
        // Twenty presses go round the eight buttons below more than twice, so a ring that strays
        // out of the panel between rounds would be caught too.
        for (int i = 0; i < 20; i++)
        {
            host.PressKey(Key.Tab);
            reached.Add(focus.Ringed!);
        }

        Button[] rows = [panel.Sound.Button, panel.Theme.Button, panel.TextSize.Button, panel.Motion.Button, panel.SpokenPlay.Button, panel.FullScreen.Button, panel.Keys, panel.Close];
        // The first argument is the larger set: each of these rows must be among the buttons
        // reached. The next line checks the other direction, that nothing outside the panel was.
        Assert.Subset(reached, rows.ToHashSet());
        Assert.All(reached, button => Assert.True(IsWithin(button.Owner, panel.Panel), button.Owner.Path));

        // This ends because the checks above have shown that the ring does reach the row.
        while (focus.Ringed != panel.Theme.Button)
        {
            host.PressKey(Key.Tab);
        }
        host.PressKey(Key.Enter);
        Assert.Same(Theme.HighContrast, host.World.Theme);
        while (focus.Ringed != panel.Close)
        {
            host.PressKey(Key.Tab);
        }
        host.PressKey(Key.Enter);
        Assert.False(panel.Panel.ActiveInHierarchy);
    }

    /// <summary>
    /// Climbs from the object through its parents until it meets the ancestor or runs out. An
    /// object counts as being within itself.
    /// </summary>
    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Over_a_solved_words_card_the_panel_comes_up_on_top_and_Escape_closes_it_before_the_card()
    {
        // Opened without the test's keeper, since no row is pressed here and no choice has to be
        // kept.
        using var host = ScreenWalk.Open("en/success panel", Theme.Standard, out SceneWatch watch);
        var success = watch.Level!.Parts.SuccessPanel;
        var panel = watch.Level.SettingsPanel;
        Assert.True(success.ActiveInHierarchy);

        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);
        // Enter with no ring showing continues from the card, but not from under the panel
        host.PressKey(Key.Enter);
        Assert.True(success.ActiveInHierarchy);
        // Two layers are up and Escape takes away one at a time: the panel now, the card with the
        // next press.
        host.PressKey(Key.Escape);

        Assert.False(panel.Panel.ActiveInHierarchy);
        Assert.True(success.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(success.ActiveInHierarchy);
    }

    [Fact]
    public void F1_opens_no_info_panel_beneath_the_settings_and_F2_opens_the_settings_over_the_info_panel()
    {
        using var host = Open("en/menu", out var watch, out var panel, out _);
        var info = watch.Menu!.InfoPanel.Panel;

        host.PressKey(Key.F2);
        host.PressKey(Key.F1);
        Assert.False(info.ActiveInHierarchy);

        // Closes the settings again, so that the same F1 now meets a bare menu and opens the info
        // panel.
        host.PressKey(Key.F2);
        host.PressKey(Key.F1);
        Assert.True(info.ActiveInHierarchy);
        host.PressKey(Key.F2);
        Assert.True(panel.Panel.ActiveInHierarchy);
        host.RunFor(ModalPanel.ReadyAfter);
        // Only the panel on top goes; the info panel must still be there afterwards.
        host.PressKey(Key.Escape);
        Assert.False(panel.Panel.ActiveInHierarchy);
        Assert.True(info.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_screens_number_keys_choose_no_language_under_the_panel()
    {
        using var host = Open("start", out _, out _, out _);
        host.PressKey(Key.F2);
        host.RunFor(ModalPanel.ReadyAfter);

        // A number key chooses a language when the first screen has the keyboard. Here it must
        // neither leave that screen nor set the flag for English.
        host.PressKey(Key.Digit2);
        host.Step(3);

        Assert.Equal(SceneNumbers.Start, host.World.LoadedSceneIndex);
        Assert.NotEqual(1, host.Store.Read(LanguageFlags.FlagOf(Language.English)));
    }

    [Fact]
    public void Spoken_play_says_in_the_panel_why_it_cannot_speak_where_there_is_no_voice()
    {
        using var host = Open("en/menu", out _, out var panel, out var gear);
        host.Tap(gear.Owner);

        // This host is given no speech, so the note shows as soon as the panel opens; only reading
        // it needs no wait.
        Assert.True(panel.SpeechNote.Owner.ActiveInHierarchy);
        Assert.Equal("Spoken play cannot speak here: no speech service", panel.SpeechNote.Text);
    }

    /// <summary>
    /// A speech service that is never available and gives the reason it was built with; asking it
    /// to speak does nothing.
    /// </summary>
    private sealed class Mute(SpeechGap gap) : ISpeech
    {
        public SpeechGap? Unavailable => gap;

        public void Say(string text, string language)
        {
        }

        public void Interrupt()
        {
        }
    }

    // the English lines are the ones the README quotes
    [Theory]
    [InlineData("en", SpeechGapKind.NoService, "Spoken play cannot speak here: No speech service: install speech-dispatcher (sudo apt install speech-dispatcher)")]
    [InlineData("ru", SpeechGapKind.NoService, "Озвучивание здесь недоступно: Нет службы речи: установите speech-dispatcher (sudo apt install speech-dispatcher)")]
    [InlineData("tr", SpeechGapKind.NoService, "Sesli oynanış burada kullanılamıyor: Konuşma hizmeti yok: speech-dispatcher'ı kurun (sudo apt install speech-dispatcher)")]
    [InlineData("en", SpeechGapKind.NotOnThisSystem, "Spoken play cannot speak here: Spoken play speaks through speech-dispatcher, which only Linux has")]
    [InlineData("ru", SpeechGapKind.NotOnThisSystem, "Озвучивание здесь недоступно: Озвучивание говорит через speech-dispatcher, а он есть только в Linux")]
    [InlineData("tr", SpeechGapKind.NotOnThisSystem, "Sesli oynanış burada kullanılamıyor: Sesli oynanış speech-dispatcher ile konuşur, o da yalnızca Linux'ta var")]
    [InlineData("ru", SpeechGapKind.NoVoice, "Озвучивание здесь недоступно: нет службы речи")]
    [InlineData("tr", SpeechGapKind.NoVoice, "Sesli oynanış burada kullanılamıyor: konuşma hizmeti yok")]
    public void The_reason_spoken_play_cannot_speak_is_in_the_panels_language(string code, SpeechGapKind kind, string note)
    {
        var alphabet = Alphabet.ForCode(code)!;
        var watch = new SceneWatch();
        // Only a missing service comes with an install command, which the panel puts in brackets
        // after the reason. The other kinds carry no such detail.
        var gap = kind == SpeechGapKind.NoService ? new SpeechGap(kind, "sudo apt install speech-dispatcher") : new SpeechGap(kind);
        // Speech is handed over in the host's options when it is built, so this test makes its own
        // host instead of calling Open.
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch), new HeadlessOptions { Speech = new Mute(gap) });
        host.Store.Write(LanguageFlags.FlagOf(alphabet.Language), 1);
        // The flag and the menu both come from the alphabet's language, which decides the language
        // of the note.
        host.Load(SceneNumbers.Menu(alphabet.Language));
        host.Step(2);
        host.Tap(watch.Menu!.Settings.Owner);

        var panel = watch.Menu.SettingsPanel;
        Assert.True(panel.SpeechNote.Owner.ActiveInHierarchy);
        Assert.Equal(note, panel.SpeechNote.Text);
    }

    /// <summary>
    /// Stands in for the host's window. The state can be set from outside without counting as a
    /// toggle, which lets a test play the part of F11.
    /// </summary>
    private sealed class FakeWindow : IFullScreen
    {
        public bool IsFullScreen { get; set; }

        public int Toggles { get; private set; }

        public void ToggleFullScreen()
        {
            Toggles++;
            IsFullScreen = !IsFullScreen;
        }
    }

    [Fact]
    public void The_full_screen_row_switches_the_window_as_F11_does_and_shows_what_F11_did()
    {
        using var host = Open("en/level", out _, out var panel, out var gear);
        var window = new FakeWindow();
        // Supplied before the gear is tapped, so the row has a window to show and to switch.
        PanelSeams.Of(host.World).FullScreen = window;
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.Equal("Off", panel.FullScreen.Value.Text);

        host.Tap(panel.FullScreen.Button.Owner);
        Assert.Equal(1, window.Toggles);
        Assert.Equal("On", panel.FullScreen.Value.Text);

        // F11 is the host's, which switches the window without the panel
        window.IsFullScreen = false;
        // The panel is not told of the change; after one step the row must have picked up the
        // window's new state by itself.
        host.Step();
        Assert.Equal("Off", panel.FullScreen.Value.Text);
        // Full screen is the window's state and not a kept choice, so pressing its row creates no
        // settings file.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Without_a_window_or_a_keys_panel_their_buttons_take_no_press()
    {
        using var host = Open("en/menu", out _, out var panel, out var gear);
        host.Tap(gear.Owner);
        // Nothing was supplied for either button, so both stay in the panel but can't be pressed.
        Assert.False(panel.FullScreen.Button.Interactable);
        Assert.False(panel.Keys.Interactable);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(panel.Close.Owner);

        World? opened = null;
        // Supplied while the panel is closed, so the next opening has to notice it and let the
        // button be pressed.
        PanelSeams.Of(host.World).OpenKeys = world => opened = world;
        host.Tap(gear.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(panel.Keys.Owner);

        // The action gets the world whose panel was pressed, not some other one.
        Assert.Same(host.World, opened);
    }
}
