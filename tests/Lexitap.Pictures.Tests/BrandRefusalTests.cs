/*
 * Checks which icons the picture catalogue refuses as brand logos, which it lets through, and what
 * it reports about missing icons, missing packages, licences and tints. The constructor writes
 * small icon packages into a temporary folder and opens a catalogue on that folder, so the tests
 * need no real npm install. A test parses a picture name into its parts and hands a part to the
 * catalogue's Missing, which gives null for an icon that can be drawn and a sentence of
 * explanation otherwise. xUnit builds a new instance for each test case, so each case has its own
 * folder, which Dispose deletes.
 */
namespace Lexitap.Pictures.Tests;

/// <summary>
/// The tool never draws a brand logo: an icon its set files under a brand category (or an alias of one), an icon
/// whose name holds a brand word, an OpenMoji of its "brand" group; the fruit, the house and other plain icons pass.
/// The sets here are small copies of the npm packages' files.
/// </summary>
public sealed class BrandRefusalTests : IDisposable
{
    private readonly string modules = Directory.CreateTempSubdirectory("lexitap-pictures-").FullName;
    private readonly PictureCatalogue catalogue;

    public BrandRefusalTests()
    {
        // The alias apple-ios is in no category itself; its parent apple is, so refusing it takes
        // a step from alias to parent. The icon food-apple shares the word but sits under food and
        // must pass.
        WriteIconify("mdi", "Apache 2.0",
            ["apple", "food-apple", "home", "github", "hat-fedora", "usb-flash-drive"],
            """{ "apple-ios": { "parent": "apple" }, "house": { "parent": "home" } }""",
            """{ "categories": { "Brand / Logo": ["apple", "github"], "Food / Drink": ["food-apple"] } }""");
        // With no metadata there are no categories to go by, so brand-github can be refused for
        // its name alone, while apple passes here though mdi's apple does not.
        WriteIconify("tabler", "MIT", ["apple", "brand-github", "home"], "{}", null);
        WriteIconify("ph", "MIT", ["apple-logo", "google-drive-logo", "cactus"], "{}", null);
        WriteIconify("material-symbols", "Apache 2.0", ["android", "castle", "markdown-spark"], "{}",
            """{ "categories": { "Brand": ["markdown-spark"] } }""");
        // OpenMoji is laid out differently from the Iconify sets: one JSON list gives each
        // drawing's group, and each drawing is an svg file named by its hex code.
        Directory.CreateDirectory(Path.Combine(modules, "openmoji", "data"));
        File.WriteAllText(Path.Combine(modules, "openmoji", "data", "openmoji.json"),
            """[{ "hexcode": "E045", "subgroups": "brand" }, { "hexcode": "1F981", "subgroups": "animal-mammal" }]""");
        Directory.CreateDirectory(Path.Combine(modules, "openmoji", "color", "svg"));
        foreach (var hex in new[] { "E045", "1F981" })
            File.WriteAllText(Path.Combine(modules, "openmoji", "color", "svg", hex + ".svg"), "<svg/>");
        catalogue = new PictureCatalogue(modules);
    }

    public void Dispose() => Directory.Delete(modules, recursive: true);

    /// <summary>
    /// The reasons tell apart which rule refused the icon: its category, a word in its name or its
    /// OpenMoji group. The name google-drive-logo holds two brand words, and 'google' is the one
    /// expected in the message.
    /// </summary>
    [Theory]
    [InlineData("mdi-apple", "Brand / Logo")]
    [InlineData("mdi-apple-ios", "Brand / Logo")]
    [InlineData("mdi-github", "Brand / Logo")]
    [InlineData("tb-brand-github", "brand word 'brand'")]
    [InlineData("ph-apple-logo", "brand word 'logo'")]
    [InlineData("ph-google-drive-logo", "brand word 'google'")]
    [InlineData("ms-android", "brand word 'android'")]
    [InlineData("ms-markdown-spark", "'Brand'")]
    [InlineData("om-e045", "'brand' group")]
    public void A_brand_logo_is_refused_with_the_reason(string name, string reason)
    {
        var problem = catalogue.Missing(PictureName.TryParse(name, out _)!.Parts[0]);

        Assert.NotNull(problem);
        Assert.Contains("brand logo", problem);
        Assert.Contains(reason, problem);
    }

    [Theory]
    [InlineData("mdi-food-apple")]
    [InlineData("mdi-house")]
    [InlineData("mdi-hat-fedora")]
    [InlineData("mdi-usb-flash-drive")]
    [InlineData("tb-apple")]
    [InlineData("ph-cactus")]
    [InlineData("ms-castle")]
    [InlineData("om-1f981")]
    public void A_plain_icon_can_be_drawn(string name) =>
        Assert.Null(catalogue.Missing(PictureName.TryParse(name, out _)!.Parts[0]));

    [Fact]
    public void A_brand_half_of_a_compound_is_refused_too()
    {
        // The halves are judged one by one and in their order, so the plain home gives false and
        // github gives true.
        var parts = PictureName.TryParse("tb-home_mdi-github", out _)!.Parts;

        Assert.Equal([false, true], parts.Select(p => catalogue.Missing(p) is { } m && m.Contains("brand logo")));
    }

    [Fact]
    public void An_icon_the_set_lacks_and_a_set_not_installed_are_named()
    {
        Assert.Contains("has no icon 'lighthouse'", catalogue.Missing(PictureName.TryParse("tb-lighthouse", out _)!.Parts[0]));
        // No healthicons package was written by the constructor, so the answer must point to the
        // install command rather than to a missing icon.
        Assert.Contains("npm ci", catalogue.Missing(PictureName.TryParse("hi-lungs", out _)!.Parts[0]));
    }

    [Fact]
    public void A_package_that_states_another_licence_than_the_credits_is_reported()
    {
        // This package is added after the catalogue was made, so the test relies on a set's files
        // being read when they are asked for, not in the catalogue's constructor.
        WriteIconify("healthicons", "CC0", ["lungs"], "{}", null);

        var problems = catalogue.SetProblems([], [PictureSet.HealthIcons, PictureSet.Tabler]).ToList();

        Assert.Contains("@iconify-json/healthicons states the licence 'CC0'", Assert.Single(problems));
    }

    [Fact]
    public void A_tint_for_an_icon_the_set_lacks_is_reported_with_its_line()
    {
        var problems = catalogue.SetProblems([("tb-home", 3), ("tb-hoem", 4)], []).ToList();

        Assert.Equal(["card-tints.tsv:4: Tabler Icons has no icon 'hoem'"], problems);
    }

    /// <summary>
    /// Writes one package as the catalogue reads it. The aliases and metadata arguments are raw
    /// JSON put in as they stand, and a null metadata leaves metadata.json out altogether.
    /// </summary>
    private void WriteIconify(string set, string licence, string[] icons, string aliases, string? metadata)
    {
        var dir = Path.Combine(modules, "@iconify-json", set);
        Directory.CreateDirectory(dir);
        var bodies = string.Join(", ", icons.Select(i => $"\"{i}\": {{ \"body\": \"<path fill='currentColor' d='M0 0h24v24H0z'/>\" }}"));
        File.WriteAllText(Path.Combine(dir, "icons.json"), $$"""{ "prefix": "{{set}}", "icons": { {{bodies}} }, "aliases": {{aliases}}, "width": 24, "height": 24 }""");
        File.WriteAllText(Path.Combine(dir, "info.json"), $$"""{ "name": "{{set}}", "license": { "title": "{{licence}}" } }""");
        if (metadata is not null)
            File.WriteAllText(Path.Combine(dir, "metadata.json"), metadata);
    }
}
