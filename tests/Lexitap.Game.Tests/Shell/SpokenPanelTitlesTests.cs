/*
 * Drives panels by key press and by direct call while a recording voice stands in for speech, then
 * checks what was said and in which order. The Level helper builds a one-word level in a chosen
 * language, and the menu test uses the real scenes instead. Tests take a mark before an action and
 * read what was said since it, so earlier speech does not count. The voice's Log also holds
 * interruptions, which the spoken texts leave out, so it serves where cutting off or complete
 * silence matters.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>Spoken play says a panel's title once as the panel comes up, in the screen's language, before its buttons.</summary>
public sealed class SpokenPanelTitlesTests
{
    /// <summary>
    /// Loading the catalogue reads the content folder, so it is done on first use and shared by the
    /// language rows.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    public static TheoryData<string, string> Words() => new() { { "ru", "КОТ" }, { "en", "CAT" }, { "tr", "KAR" } };

    /// <summary>
    /// Speech is switched on or off and the language flag stored before the load, so the level's
    /// first utterances already follow them. The two steps let the scene start before the caller
    /// takes a mark.
    /// </summary>
    private static HeadlessHost Level(Alphabet alphabet, string answer, RecordingSpeech voice, bool spoken)
    {
        var host = new HeadlessHost(options: new HeadlessOptions { Speech = voice });
        host.World.Looks.SpokenPlay = spoken;
        host.Store.Write(LanguageFlags.FlagOf(alphabet.Language), 1);
        host.Load(world => LevelScene.Build(world, new PackLevel(alphabet, 1, [new PackPuzzle(answer, null, "a clue")]), endOfGame: false), 10);
        host.Step(2);
        return host;
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void Each_panel_says_its_title_once_before_its_button_and_nothing_as_it_closes(string code, string answer)
    {
        var alphabet = Alphabet.ForCode(code)!;
        var voice = new RecordingSpeech();
        using var host = Level(alphabet, answer, voice, spoken: true);
        string settings = SettingsTexts.For(alphabet).Title, keys = KeysTexts.For(alphabet.Language).Title, solved = LevelTexts.For(alphabet).Solved,
            rate = LevelTexts.For(alphabet).RateTitle;

        // Tab comes before the marks, so what the focus ring says for it is not counted among the
        // two utterances expected from F2.
        host.PressKey(Key.Tab);
        int mark = voice.Mark;
        int logMark = voice.Log.Count;
        host.PressKey(Key.F2);
        host.Step(2);
        var said = voice.Since(mark);
        Assert.Equal(2, said.Count);
        Assert.Equal(settings, said[0]);
        // the key that brought the panel up cuts what went before; the focus on the panel waits behind the title
        Assert.Equal([RecordingSpeech.Interrupted, settings, said[1]], voice.Log.Skip(logMark));

        // The mark is moved up before closing, so the title would be found here only if Escape
        // made it be said a second time.
        mark = voice.Mark;
        host.RunFor(0.5f);
        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.DoesNotContain(settings, voice.Since(mark));

        mark = voice.Mark;
        KeysPanel.Open(host.World);
        host.Step(2);
        // the title, then the panel's prompt and the focused row
        said = voice.Since(mark);
        Assert.Equal(keys, said[0]);
        Assert.Single(said, keys);
        host.RunFor(0.5f);
        host.PressKey(Key.Escape);
        host.Step(2);

        mark = voice.Mark;
        host.Type(answer.ToLower(System.Globalization.CultureInfo.GetCultureInfo(code)));
        host.Step(3);
        var afterSolve = voice.Since(mark);
        // the result first, then the success card's title and the rating prompt's over it, then the focused button
        int right = afterSolve.ToList().FindIndex(t => t.Contains(answer + "!", StringComparison.Ordinal));
        // The result must exist and have at least two utterances behind it. If it is at index 3,
        // the list needs six entries, so that 4 and 5 can be the two titles. On failure the
        // message lists what was said.
        Assert.True(right >= 0 && afterSolve.Count > right + 2, string.Join(" | ", afterSolve));
        Assert.Equal([solved, rate], afterSolve.Skip(right + 1).Take(2));
        Assert.Single(afterSolve, solved);
        Assert.All(voice.Said, s => Assert.Equal(code, s.Language));
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void The_menus_info_panel_says_its_title_in_the_menus_language(string code, string answer)
    {
        // The shared rows carry two values, so the method has to accept the answer although it
        // needs only the code.
        _ = answer;
        var alphabet = Alphabet.ForCode(code)!;
        var voice = new RecordingSpeech();
        using var host = new HeadlessHost(GameScenes.Create(Catalog.Value), new HeadlessOptions { Speech = voice });
        host.World.Looks.SpokenPlay = true;
        host.Store.Write(LanguageFlags.FlagOf(alphabet.Language), 1);
        host.Load(SceneNumbers.Menu(alphabet.Language));
        host.Step(2);
        int mark = voice.Mark;
        host.PressKey(Key.F1);
        host.Step(2);
        var said = voice.Since(mark);
        Assert.True(said.Count >= 1, "nothing said");
        Assert.Equal(MenuTexts.For(alphabet).InfoTitle, said[0]);
        Assert.Single(said, MenuTexts.For(alphabet).InfoTitle);
        Assert.All(voice.Said, s => Assert.Equal(code, s.Language));
    }

    /// <summary>
    /// Goes through the same panels and solve as the spoken test. It checks the Log rather than the
    /// texts, so even an interruption sent to the voice would fail it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void No_title_is_said_while_spoken_play_is_off(string code, string answer)
    {
        var alphabet = Alphabet.ForCode(code)!;
        var voice = new RecordingSpeech();
        using var host = Level(alphabet, answer, voice, spoken: false);
        host.PressKey(Key.F2);
        host.Step(2);
        host.RunFor(0.5f);
        host.PressKey(Key.Escape);
        KeysPanel.Open(host.World);
        host.Step(2);
        host.RunFor(0.5f);
        host.PressKey(Key.Escape);
        host.Type(answer.ToLower(System.Globalization.CultureInfo.GetCultureInfo(code)));
        host.Step(3);
        Assert.Empty(voice.Log);
    }
}
