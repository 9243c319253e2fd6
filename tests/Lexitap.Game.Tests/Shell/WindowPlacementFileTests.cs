/*
 * Runs SettingsFile.SaveWindow against real files and reads the result back through
 * SettingsFile.Load. SaveWindow answers null when the place was written and a text saying why when
 * it was not. The tests therefore check that answer, the loaded settings, and the raw text or
 * bytes, since a save may add the window but must leave the player's own content alone.
 */
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The window's place kept in lexitap.json at quit and read back at the next start.</summary>
public sealed class WindowPlacementFileTests : SettingsFolderTests
{
    private static readonly WindowPlacement Placed = new() { Width = 600, Height = 1000, X = 1930, Y = 40, FullScreen = true };

    [Fact]
    public void The_place_round_trips_and_a_second_save_replaces_the_first_without_touching_anything_else()
    {
        Directory.CreateDirectory(folder);
        // The comment and the trailing comma are not strict JSON, so loading must accept both and
        // saving must keep both.
        string mine = """
            {
              // my own page
              "developer-page": "https://example.org/mine",
              "no-ads": true,
            }
            """;
        File.WriteAllText(FilePath, mine);

        Assert.Null(SettingsFile.SaveWindow(folder, Placed));
        var read = SettingsFile.Load(folder);
        Assert.Null(read.Problem);
        Assert.Equal(Placed, read.Settings.Window);
        Assert.Equal("https://example.org/mine", read.Settings.DeveloperPage);
        Assert.True(read.Settings.NoAds);

        var moved = Placed with { X = 10, Y = 20, FullScreen = false };
        Assert.Null(SettingsFile.SaveWindow(folder, moved));
        string text = File.ReadAllText(FilePath);
        // The trims drop the closing brace and the white space around it, leaving everything up to
        // the comma after true; the window may only be added behind that.
        Assert.StartsWith(mine.TrimEnd().TrimEnd('}').TrimEnd(), text);
        Assert.Contains("// my own page", text);
        // Split gives one piece more than there are matches, so a single piece after the skip
        // means one window entry; a second save that appended would leave two.
        Assert.Single(text.Split("\"window\"").Skip(1));
        Assert.Equal(moved, SettingsFile.Load(folder).Settings.Window);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_keeps_it_and_everything_else()
    {
        Directory.CreateDirectory(folder);
        // The first three bytes are the UTF-8 byte order mark; the u8 literal adds none itself.
        byte[] mine = [0xEF, 0xBB, 0xBF, .. "{ \"no-ads\": true }\n"u8];
        File.WriteAllBytes(FilePath, mine);

        Assert.Null(SettingsFile.SaveWindow(folder, Placed));

        byte[] written = File.ReadAllBytes(FilePath);
        // The last three bytes are the space, brace and newline where the window goes in, so the
        // first 19 of 22 must match.
        Assert.Equal(mine[..^3], written[..(mine.Length - 3)]);
        Assert.Equal(Placed, SettingsFile.Load(folder).Settings.Window);
    }

    [Fact]
    public void A_missing_file_is_made_with_the_defaults_and_the_place()
    {
        Assert.Null(SettingsFile.SaveWindow(folder, Placed));

        var read = SettingsFile.Load(folder);
        Assert.Equal(GameSettings.Default with { Window = Placed }, read.Settings);
        Assert.Null(read.Problem);
    }

    /// <summary>
    /// The first three cases do not parse to an object; the others do, but their window is text,
    /// has a text width or lacks a height.
    /// </summary>
    [Theory]
    [InlineData("{ \"no-ads\": true, ")]
    [InlineData("[]")]
    [InlineData("no-ads = true")]
    // a window value the game refused at start (and said it would leave as it is) is not mended behind the player's back
    [InlineData("{ \"window\": \"big\" }")]
    [InlineData("{ \"window\": { \"width\": \"wide\", \"height\": 900 } }")]
    [InlineData("{ \"no-ads\": \"yes\", \"window\": { \"width\": 600 } }")]
    public void A_damaged_file_is_left_as_it_is_and_the_answer_says_why(string damaged)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, damaged);

        string? why = SettingsFile.SaveWindow(folder, Placed);

        Assert.NotNull(why);
        Assert.Contains(FilePath, why);
        Assert.Equal(damaged, File.ReadAllText(FilePath));
        // A refused save must also leave no temporary or backup file beside the settings.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_never_written()
    {
        Directory.CreateDirectory(folder);
        // The filler alone takes MaxBytes bytes, so the text around it puts the file over the
        // limit while it stays well-formed JSON.
        string huge = "{ \"rating-page\": \"https://example.org/" + new string('a', (int)SettingsFile.MaxBytes) + "\" }";
        File.WriteAllText(FilePath, huge);

        Assert.NotNull(SettingsFile.SaveWindow(folder, Placed));
        Assert.Equal(huge, File.ReadAllText(FilePath));
    }
}
