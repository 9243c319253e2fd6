/*
 * Checks how the three panel values, text-size, motion and spoken-play, and the theme travel
 * between lexitap.json and the settings object. Read tests put exact text on disk, call
 * SettingsFile.Load, then look at both the parsed settings and the Problem message, and compare
 * the file's bytes with those Write returned to show that loading left them alone. Write tests
 * call SettingsFile.SaveValue, whose null answer means success and whose text answer is the reason
 * for a refusal. Several then load the file again, so that a saved value also has to be readable.
 */
using System.Text;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>
/// The settings panel's values in lexitap.json: read at start, each checked on its own (a bad one named where it
/// stands, its default used, the file untouched), and written back one at a time with every other byte kept.
/// </summary>
public sealed class SettingsValuesFileTests : SettingsFolderTests
{
    /// <summary>
    /// A value absent from the text falls back to size 100, motion on and spoken play off, as the
    /// "{ }" row shows for the three together.
    /// </summary>
    [Theory]
    [InlineData("""{ "text-size": 150 }""", 150, MotionChoice.On, false)]
    [InlineData("""{ "text-size": 100, "motion": "off" }""", 100, MotionChoice.Off, false)]
    [InlineData("""{ "text-size": 200, "motion": "desktop", "spoken-play": true }""", 200, MotionChoice.FollowDesktop, true)]
    [InlineData("""{ "spoken-play": false }""", 100, MotionChoice.On, false)]
    [InlineData("{ }", 100, MotionChoice.On, false)]
    public void Good_values_are_read_and_the_file_stays_as_it_is(string text, int size, MotionChoice motion, bool spoken)
    {
        var before = Write(text);

        var result = SettingsFile.Load(folder);

        Assert.Null(result.Problem);
        Assert.Equal(size, result.Settings.ChosenTextSize);
        Assert.Equal(motion, result.Settings.ChosenMotion);
        // SpokenPlay is null when the file does not give it, so the null is folded into false
        // before comparing.
        Assert.Equal(spoken, result.Settings.SpokenPlay ?? false);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// Line and column count from one and point at the value, not its name. In the first row two
    /// spaces and the eleven characters of "text-size" with its quotes end at column 13, the colon
    /// is 14 and the space 15, so 250 stands at 16. The motion row is indented by four, which puts
    /// "fast" at 15. The value 99 tests just under the lower bound.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"no-ads\": true,\n  \"text-size\": 250\n}", "text-size 250 at line 3, column 16", "from 100 to 200")]
    [InlineData("{\n  \"no-ads\": true,\n  \"text-size\": 99\n}", "text-size 99 at line 3, column 16", "from 100 to 200")]
    [InlineData("{\n  \"no-ads\": true,\n    \"motion\": \"fast\"\n}", "motion \"fast\" at line 3, column 15", "on, off, desktop")]
    public void A_value_out_of_its_range_is_named_where_it_stands_and_its_default_used(string text, string named, string expected)
    {
        var before = Write(text);

        var result = SettingsFile.Load(folder);

        Assert.NotNull(result.Problem);
        Assert.Contains(named, result.Problem);
        Assert.Contains(expected, result.Problem);
        Assert.Contains(FilePath, result.Problem);
        // the rest of the file holds
        Assert.True(result.Settings.NoAds);
        Assert.Equal(100, result.Settings.ChosenTextSize);
        Assert.Equal(MotionChoice.On, result.Settings.ChosenMotion);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// A wrong kind of value is reported in other words than one out of range: the message gives
    /// the name and the place but not the value. The bad entry is the only one in the file, so the
    /// whole settings object must equal the defaults.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"spoken-play\": \"yes\"\n}", "spoken-play", "true or false")]
    [InlineData("{\n  \"text-size\": \"big\"\n}", "text-size", "a whole number from 100 to 200")]
    public void A_value_of_the_wrong_kind_is_named_with_its_line_and_column(string text, string name, string expected)
    {
        var before = Write(text);

        var result = SettingsFile.Load(folder);

        Assert.Contains($"gives {name} a value at line 2, column", result.Problem!);
        Assert.Contains(expected, result.Problem);
        Assert.Equal(GameSettings.Default, result.Settings);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>A file a player wrote by hand: a byte-order mark, comments, odd spacing, every value the panel writes but one.</summary>
    private const string Mine = "{\n  // my settings\n  \"no-ads\": true,\n  \"theme\":\"standard\" , \"text-size\": 125,\n  \"motion\": \"on\",\n  \"window\": { \"width\": 600, \"height\": 900, \"x\": 0, \"y\": 0, \"full-screen\": false }\n}\n";

    /// <summary>
    /// The value argument is raw JSON, so words carry their own quotes while 175 and true do not.
    /// Each "was" text must occur just once in Mine, because the expected file is made with
    /// Replace, which changes every match.
    /// </summary>
    [Theory]
    [InlineData("theme", "\"high-contrast\"", "\"theme\":\"standard\"", "\"theme\":\"high-contrast\"")]
    [InlineData("text-size", "175", "\"text-size\": 125", "\"text-size\": 175")]
    [InlineData("motion", "\"desktop\"", "\"motion\": \"on\"", "\"motion\": \"desktop\"")]
    // not in the file yet: added before the closing brace
    [InlineData("spoken-play", "true", "false }\n}", "false },\n  \"spoken-play\": true\n}")]
    public void Each_value_is_written_where_it_stands_and_every_other_byte_is_kept(string name, string value, string was, string becomes)
    {
        Directory.CreateDirectory(folder);
        byte[] bom = [0xEF, 0xBB, 0xBF];
        // Written as bytes so that the byte-order mark is surely there and the line ends are
        // exactly those of Mine.
        File.WriteAllBytes(FilePath, [.. bom, .. Encoding.UTF8.GetBytes(Mine)]);

        Assert.Null(SettingsFile.SaveValue(folder, name, value));

        byte[] written = File.ReadAllBytes(FilePath);
        Assert.Equal(bom, written[..3]);
        // The three mark bytes are cut off before decoding, since GetString would keep them as a
        // leading character and the comparison would fail.
        Assert.Equal(Mine.Replace(was, becomes), Encoding.UTF8.GetString(written[3..]));
        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);
        Assert.True(read.Settings.NoAds);
        Assert.NotNull(read.Settings.Window);
    }

    /// <summary>
    /// The name is matched without regard to case and the file's own spelling stays. Comparing the
    /// whole text after two saves would expose a second "text-size" entry added beside "Text-Size".
    /// </summary>
    [Fact]
    public void A_value_written_twice_is_kept_once_whatever_case_the_file_gave_its_name()
    {
        Write("{ \"Text-Size\": 150 }");

        Assert.Null(SettingsFile.SaveValue(folder, "text-size", "200"));
        Assert.Null(SettingsFile.SaveValue(folder, "text-size", "175"));

        Assert.Equal("{ \"Text-Size\": 175 }", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Motion is held as the file's word, "off", and ChosenMotion is the parsed form. The
    /// comparison with the defaults shows that creating the file changes no other setting.
    /// </summary>
    [Fact]
    public void A_missing_file_is_made_with_the_defaults_and_the_value()
    {
        Assert.Null(SettingsFile.SaveValue(folder, "motion", "\"off\""));

        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);
        Assert.Equal(GameSettings.Default with { Motion = "off" }, read.Settings);
    }

    /// <summary>
    /// The broken word "tru" makes the JSON unreadable. SaveValue must then refuse, because writing
    /// over it would lose what the player had typed, and its answer names the setting that was not
    /// kept.
    /// </summary>
    [Fact]
    public void A_file_the_game_could_not_read_is_never_written_and_the_answer_says_why()
    {
        var before = Write("{ \"no-ads\": tru }");

        string? why = SettingsFile.SaveValue(folder, "theme", "\"high-contrast\"");

        Assert.NotNull(why);
        Assert.Contains("The choice of theme was not kept", why);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }
}
