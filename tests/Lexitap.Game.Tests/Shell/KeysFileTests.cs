/*
 * Checks how the keys section of the settings file is read, refused and written back.
 * SettingsFile.Load returns a Problem text, null when the file is accepted, and settings whose
 * Keys SettingsKeys.Parse turns into a key for each action; the first test goes on through
 * LexitapGame.Create to see the bindings act in a running world. The tests put their text into the
 * folder of the base class and compare whole contents, because SaveKeys may change the keys
 * section and nothing else. A refused section yields no keys, leaves the other settings readable
 * and makes SaveKeys decline as well.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The player's keys in lexitap.json: checked as the file is read, used from the start, and written back alone.</summary>
public sealed class KeysFileTests : SettingsFolderTests
{
    [Fact]
    public void Keys_the_file_gives_are_the_games_from_its_start_and_the_others_keep_their_defaults()
    {
        // Action and key names are read without regard to case, as "LETTER" and "f5" show, and
        // "none" takes the key away from deal. The section does not mention info, which therefore
        // stays on F1.
        Write("""
            {
              "no-ads": true,
              "keys": { "clear": "F3", "LETTER": "f5", "back": "F12", "deal": "none" }
            }
            """);
        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);

        // The same headless host fills three of the platform's roles, so its quit count shows what
        // the game asked for.
        using var platform = new HeadlessHost();
        var game = LexitapGame.Create(LevelCatalog.Load(RepoPaths.Content), read,
            new GamePlatform(new MemorySavedState(), new SeededRandom(3), platform, platform, platform, new NoticeBoard()));
        var keys = game.World.KeyBindings;
        Assert.Equal(Key.F3, keys.KeyOf(GameAction.Clear));
        Assert.Equal(Key.F5, keys.KeyOf(GameAction.Letter));
        Assert.Null(keys.KeyOf(GameAction.Deal));
        Assert.Equal(Key.F1, keys.KeyOf(GameAction.Info));

        // on the first screen the back key leaves the game: Escape no longer does, F12 does
        game.World.Step(new FrameInput().AddKeyDown(Key.Escape), 1f / 60f);
        Assert.Equal(0, platform.QuitRequests);
        game.World.Step(new FrameInput().AddKeyDown(Key.F12), 1f / 60f);
        Assert.Equal(1, platform.QuitRequests);
    }

    [Theory]
    [InlineData("\"jump\": \"F3\"", "an action \"jump\" at line 2, column 13, which is none of letter, word")]
    [InlineData("\"clear\": \"F33\"", "clear \"F33\" at line 2, column 22, which is no key the game knows")]
    [InlineData("\"clear\": \"F1,F2\"", "clear \"F1,F2\" at line 2, column 22, which is no key")]
    [InlineData("\"clear\": \"q\"", "clear the key \"q\" at line 2, column 22, which types a letter in a puzzle")]
    [InlineData("\"word\": \"Ж\"", "word the key \"Ж\" at line 2, column 21, which types a letter in a puzzle")]
    [InlineData("\"word\": \"ş\"", "types a letter in a puzzle")]
    [InlineData("\"word\": \"Tab\"", "word the key Tab at line 2, column 21, which moves or presses the focus ring")]
    [InlineData("\"word\": \"Backspace\"", "which takes back a letter in a puzzle")]
    [InlineData("\"info\": \"Digit2\"", "which chooses a language on the first screen")]
    [InlineData("\"clear\": \"Escape\"", "which closes panels and can only go back")]
    [InlineData("\"clear\": \"F1\"", "clear the key F1 at line 2, column 22, which is already the key of info")]
    [InlineData("\"letter\": \"F3\", \"word\": \"F3\"", "is already the key of")]
    public void A_key_the_game_cannot_take_is_named_where_it_stands_and_the_defaults_stand_with_the_file_as_it_was(string keys, string told)
    {
        // Write returns the bytes of the file, kept to show that neither Load nor the refused
        // SaveKeys changes it.
        var before = Write("{\n  \"keys\": { " + keys + " },\n  \"no-ads\": true\n}\n");
        var read = SettingsFile.Load(folder);

        Assert.NotNull(read.Problem);
        Assert.Contains(told, read.Problem);
        Assert.EndsWith("so the game keeps its default keys and leaves the file as it is.", read.Problem);
        // One bad entry drops the whole keys section, while no-ads, which stands after it, is
        // still read.
        Assert.Null(read.Settings.Keys);
        Assert.True(read.Settings.NoAds);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        // nor does the game write its keys over keys it refused
        Assert.NotNull(SettingsFile.SaveKeys(folder, KeyBindings.Defaults));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void Escape_may_stay_the_back_key_and_an_action_may_have_none()
    {
        Write("""{ "keys": { "back": "Escape", "info": "none", "full-screen": "F10" } }""");
        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);
        // An action set to none has a null key in the parsed result. Escape is accepted here
        // because it is given to back; given to clear, it is refused.
        var keys = SettingsKeys.Parse(read.Settings.Keys);
        Assert.Equal(Key.Escape, keys[GameAction.Back]);
        Assert.Null(keys[GameAction.Info]);
        Assert.Equal(Key.F10, keys[GameAction.FullScreen]);
    }

    [Fact]
    public void Saving_the_keys_writes_only_them_every_other_byte_stays_and_a_restart_reads_them_back()
    {
        // The byte order mark, the comment and the trailing comma would be lost if the file were
        // parsed and written out afresh, so they show that SaveKeys edits the text in place.
        string mine = "\uFEFF{\n  // my own page\n  \"developer-page\": \"https://example.org/mine\",\n  \"keys\": { \"clear\": \"F3\" },\n  \"no-ads\": true,\n}\n";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, System.Text.Encoding.UTF8.GetBytes(mine));
        // A copy of the defaults, so that changing two actions leaves the shared table alone.
        var chosen = new Dictionary<GameAction, Key?>(KeyBindings.Defaults) { [GameAction.Clear] = Key.F4, [GameAction.Word] = Key.F6 };

        Assert.Null(SettingsFile.SaveKeys(folder, chosen));
        // Decoding the raw bytes keeps the byte order mark as a character; File.ReadAllText would
        // strip it and hide its loss.
        string written = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(FilePath));
        // The written section names actions that still have their default too, and gives letter,
        // which has no key, as "none".
        string keys = "{ \"letter\": \"none\", \"word\": \"F6\", \"clear\": \"F4\", \"deal\": \"Space\", \"back\": \"Escape\", \"info\": \"F1\", \"settings\": \"F2\", \"full-screen\": \"F11\" }";
        Assert.Equal(mine.Replace("{ \"clear\": \"F3\" }", keys), written);

        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);
        Assert.Equal(chosen, SettingsKeys.Parse(read.Settings.Keys));

        // a file without keys gets them before its closing brace
        Write("{ \"no-ads\": true }");
        // The new section follows the last entry: a comma goes after true, the keys get a line of
        // their own, and the closing brace moves to the next.
        Assert.Null(SettingsFile.SaveKeys(folder, chosen));
        Assert.Equal("{ \"no-ads\": true,\n  \"keys\": " + keys + "\n}", File.ReadAllText(FilePath));
    }
}
