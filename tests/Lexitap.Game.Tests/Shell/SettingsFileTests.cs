/*
 * Checks how SettingsFile turns lexitap.json into settings and at most one message for the player.
 * Each test writes text or raw bytes into its folder, calls SettingsFile.Load and compares the
 * settings, the Problem and the bytes left on disk. Two kinds of trouble are told apart: a file
 * that can't be read, or that holds a value of the wrong kind, gives the defaults throughout,
 * while a refused address or an unknown theme costs that one value. In both cases the player's
 * file must stay byte for byte as it was.
 */
using System.Text.Json;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>lexitap.json in a fresh temporary data folder for each test.</summary>
public sealed class SettingsFileTests : SettingsFolderTests
{
    [Fact]
    public void A_missing_file_is_created_pretty_printed_with_the_defaults_and_read_back_as_them()
    {
        // The folder does not exist yet, so Load has to make it as well as the file.
        var first = SettingsFile.Load(Path.Combine(folder, "not yet made"));
        var created = Path.Combine(folder, "not yet made", SettingsFile.FileName);

        Assert.Equal(new SettingsResult(GameSettings.Default, null), first);
        string text = File.ReadAllText(created);
        // The line break and the two spaces show that the file is indented for editing by hand.
        Assert.Contains("\n  \"no-ads\": false", text);
        Assert.Contains(GameSettings.Default.PaidEditionPage, text);
        using (var json = JsonDocument.Parse(text))
        {
            // The exact list, in order: other keys the game knows, such as theme, are not written
            // into a new file.
            Assert.Equal(["rating-page", "developer-page", "paid-edition-page", "no-ads"], json.RootElement.EnumerateObject().Select(p => p.Name));
        }
        // The second load reads the file just created and must give the same result as the first,
        // which found none.
        Assert.Equal(new SettingsResult(GameSettings.Default, null), SettingsFile.Load(Path.Combine(folder, "not yet made")));
        // Nothing but the settings file may be left behind in the folder.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(created)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first three are not JSON, the next two are JSON without an object at the root, and the
    /// rest give a known key a value of the wrong kind.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "{ \"no-ads\": true, ",
        "no-ads = true",
        "",
        "[]",
        "null",
        "{ \"no-ads\": \"yes\" }",
        "{ \"no-ads\": 1 }",
        "{ \"rating-page\": 42 }",
        "{ \"developer-page\": null }",
        "{ \"paid-edition-page\": [\"https://example.org\"] }",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_keeps_its_bytes_and_gives_the_defaults_and_one_message_naming_it(string text)
    {
        var before = Write(text);

        var result = SettingsFile.Load(folder);

        // The first case sets no-ads to true before it breaks off, and even that value is dropped.
        Assert.Equal(GameSettings.Default, result.Settings);
        Assert.NotNull(result.Problem);
        Assert.Contains(FilePath, result.Problem);
        Assert.Single(result.Problem.Split('\n'));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// Lines and columns count from 1. The first text is 18 characters long, so it breaks off at
    /// column 19, just past its end. In the é case the value starts at character 21, though at byte
    /// 22 of its line.
    /// </summary>
    [Theory]
    // broken JSON: where the reader stopped
    [InlineData("{ \"no-ads\": true, ", 1, 19, "breaks off")]
    [InlineData("{\n  \"no-ads\": true\n  \"rating-page\": \"https://example.org\"\n}", 3, 3, "is not valid JSON")]
    [InlineData("{\n  \"no-ads\": tru\n}", 2, 16, "in the value of no-ads")]
    // a value of the wrong kind: where it starts, in characters (é is two bytes)
    [InlineData("{\n  \"é\": 1, \"no-ads\": \"yes\"\n}", 2, 21, "gives no-ads a value")]
    [InlineData("{ \"rating-page\": 42 }", 1, 18, "not a web address in double quotes")]
    [InlineData("{ \"window\": { \"x\": \"left\" } }", 1, 26, "gives window.x a value")]
    [InlineData("[]", 1, 2, "between braces")]
    // an address the game will not open
    [InlineData("{\n  \"no-ads\": true,\n    \"rating-page\": \"ftp://example.org\"\n}", 3, 20, "gives rating-page \"ftp://example.org\"")]
    public void A_problem_is_one_sentence_naming_the_file_the_line_and_the_column(string text, int line, int column, string says)
    {
        Write(text);

        var problem = SettingsFile.Load(folder).Problem;

        Assert.NotNull(problem);
        Assert.StartsWith($"The settings file {FilePath} ", problem);
        Assert.Contains($"at line {line}, column {column}", problem);
        Assert.Contains(says, problem);
        // one sentence of the game's own: no line break, no second sentence, none of the reader's words
        Assert.DoesNotContain('\n', problem);
        Assert.EndsWith(".", problem);
        // The slice drops as many leading characters as the path has. With the check above, the
        // full stop at the end is then the one that closes a sentence.
        Assert.DoesNotContain(". ", problem[FilePath.Length..]);
        Assert.DoesNotContain("$.", problem);
        Assert.DoesNotContain("JSON value", problem);
        Assert.DoesNotContain("System.", problem);
    }

    [Fact]
    public void A_partial_file_keeps_its_values_fills_in_the_rest_and_ignores_what_it_does_not_know()
    {
        // Comments, a trailing comma and a key in capitals are all accepted, and the unknown
        // volume is passed over without a message.
        var before = Write("""
            {
              // the player's own developer page
              "developer-page": "http://example.org/dev?id=me",
              "NO-ADS": true,
              "volume": 11,
            }
            """);

        var result = SettingsFile.Load(folder);

        Assert.Null(result.Problem);
        Assert.Equal(GameSettings.Default with { DeveloperPage = "http://example.org/dev?id=me", NoAds = true }, result.Settings);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Theory]
    [InlineData("high-contrast")]
    [InlineData("standard")]
    public void A_theme_the_game_has_is_chosen_and_the_file_stays_as_it_is(string name)
    {
        var before = Write($$"""{ "theme": "{{name}}" }""");

        var result = SettingsFile.Load(folder);

        Assert.Null(result.Problem);
        // Compares by reference: the settings must hold the game's own theme object, found by its
        // name.
        Assert.Same(Theme.ByName[name], result.Settings.ChosenTheme);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_theme_the_game_does_not_have_is_named_where_it_stands_and_the_standard_colours_are_used()
    {
        var before = Write("{\n  \"no-ads\": true,\n  \"theme\": \"dark\"\n}");

        var result = SettingsFile.Load(folder);

        // Unlike a value of the wrong kind, an unknown theme leaves the rest of the file in force,
        // so no-ads stays true.
        Assert.Equal(GameSettings.Default with { NoAds = true }, result.Settings);
        Assert.Same(Theme.Standard, result.Settings.ChosenTheme);
        Assert.NotNull(result.Problem);
        Assert.Contains("theme \"dark\" at line 3, column 12", result.Problem);
        Assert.Contains("standard, high-contrast", result.Problem);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Theory]
    [InlineData("ftp://example.org/game")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("example.org/game")]
    [InlineData("")]
    public void An_address_that_is_not_http_or_https_is_refused_with_a_message_and_takes_its_default(string address)
    {
        // Serialize puts the address in quotes and escapes it, so the file is sound JSON and the
        // address is its one fault.
        var before = Write($$"""{ "rating-page": {{JsonSerializer.Serialize(address)}}, "developer-page": "https://example.org/dev", "no-ads": true }""");

        var result = SettingsFile.Load(folder);

        Assert.Equal(GameSettings.Default with { DeveloperPage = "https://example.org/dev", NoAds = true }, result.Settings);
        Assert.NotNull(result.Problem);
        Assert.Contains("rating-page", result.Problem);
        Assert.DoesNotContain("developer-page", result.Problem);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// An address of spaces alone counts as empty, and one without a scheme is called incomplete
    /// rather than blamed on its scheme.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.org/game", "(only http and https addresses are opened)")]
    [InlineData("example.org/game", "(it is not a whole web address")]
    [InlineData("https://-oProxyCommand=calc", "(its host is not a valid host name)")]
    [InlineData("https://-x.example.org/", "(its host is not a valid host name)")]
    [InlineData("   ", "(it is empty)")]
    public void A_refused_address_is_told_with_its_own_reason(string address, string reason)
    {
        Write($$"""{ "rating-page": {{JsonSerializer.Serialize(address)}} }""");

        var problem = SettingsFile.Load(folder).Problem;

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        // The text before the address is 17 characters long in each case, so the value starts at
        // column 18.
        Assert.Contains("at line 1, column 18", problem);
        // only a scheme other than http and https is refused for its scheme
        Assert.Equal(reason.Contains("http and https"), problem.Contains("http and https"));
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_named_where_they_stand_and_never_replaced()
    {
        Directory.CreateDirectory(folder);
        byte[] bytes = [.. "{\n  \"developer-page\": \"https://example.org/dev\u00e9"u8, 0xFF, .. "\"\n}\n"u8];
        File.WriteAllBytes(FilePath, bytes);

        var result = SettingsFile.Load(folder);
        // Saving the window's place would mean rewriting a file that could not be read, so it must
        // return a message and write nothing.
        string? notKept = SettingsFile.SaveWindow(folder, new WindowPlacement { Width = 600, Height = 900, X = 1, Y = 2 });

        Assert.Equal(GameSettings.Default, result.Settings);
        Assert.Equal($"The settings file {FilePath} is not UTF-8 text at line 2, column 46, so the game uses its default settings and leaves the file as it is.", result.Problem);
        Assert.NotNull(notKept);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void Values_nested_past_the_readers_depth_of_64_are_named_for_their_depth()
    {
        // The outer object and 62 arrays make 63 levels, which is still within the limit.
        Write("{ \"window\": { \"x\": 1 }, \"notes\": " + new string('[', 62) + new string(']', 62) + " }");
        Assert.Null(SettingsFile.Load(folder).Problem);

        Write("{\n  \"notes\": " + new string('[', 10_000) + new string(']', 10_000) + "\n}");
        var problem = SettingsFile.Load(folder).Problem;

        // The object is level 1, so the 64th bracket opens level 65. The text before the brackets
        // is 11 characters long, which puts that bracket at column 75.
        Assert.Equal($"The settings file {FilePath} nests values more than 64 deep at line 2, column {"  \"notes\": ".Length + 64} (settings go two deep), " +
            "so the game uses its default settings and leaves the file as it is.", problem);
    }

    [Fact]
    public void A_file_over_64_KB_is_refused_unread_with_one_message()
    {
        // 29 characters before the filler, 70,000 of it and 3 after make the 70,032 bytes in the
        // message. The JSON is valid and sets no-ads, so getting the defaults shows that its
        // values were not used.
        var before = Write("{ \"no-ads\": true, \"volume\": \"" + new string('x', 70_000) + "\" }");

        var result = SettingsFile.Load(folder);

        Assert.Equal(GameSettings.Default, result.Settings);
        Assert.Equal(
            $"The settings file {FilePath} is 70,032 bytes long, more than a settings file ever is (64 KB), " +
            "so the game uses its default settings and leaves the file as it is.",
            result.Problem);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Theory]
    // an address that is refused, and a key the reader names where the file breaks off
    [InlineData("{ \"rating-page\": \"ftp://example.org/HUGE\" }", "ftp://example.org/")]
    [InlineData("{ \"HUGE\": [1, 2,", "")]
    public void A_huge_value_is_quoted_only_by_its_first_120_characters(string text, string start)
    {
        // Long enough to flood a message, yet below the 64 KB at which the file would be refused
        // for its size.
        string huge = new string('a', 60_000);
        Write(text.Replace("HUGE", huge));

        var result = SettingsFile.Load(folder);

        Assert.NotNull(result.Problem);
        // The quoted start counts towards the 120: the ftp address has 18 characters before the
        // filler, so 102 of the filler follow, then the ellipsis.
        Assert.Contains(start + huge[..(120 - start.Length)] + "…", result.Problem);
        Assert.True(result.Problem.Length < FilePath.Length + 400, result.Problem);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_the_defaults_and_a_message()
    {
        Directory.CreateDirectory(folder);
        // A file stands where the parent folder would have to be, so creating the folder below it
        // must fail.
        string blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "in the way");

        var result = SettingsFile.Load(Path.Combine(blocker, "lexitap"));

        Assert.Equal(GameSettings.Default, result.Settings);
        Assert.Contains("could not be created", result.Problem);
        // The failed attempt leaves no folder or file of its own.
        Assert.Equal(["a file"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
