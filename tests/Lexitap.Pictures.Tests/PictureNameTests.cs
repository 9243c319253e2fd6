/*
 * Checks how a picture name is parsed into one or two parts, each with its set and its icon key,
 * and which names are refused. TryParse gives either a parsed name and a null error, or null and
 * an error that states the reason, so the tests look at both sides. The last test checks the table
 * of sets that the prefixes come from.
 */
namespace Lexitap.Pictures.Tests;

/// <summary>Picture names: each set's prefix, compounds across sets, and the share-alike rule for compounds.</summary>
public sealed class PictureNameTests
{
    /// <summary>
    /// The set's prefix ends at the first hyphen and later hyphens belong to the icon, so
    /// mdi-food-apple gives the key food-apple. A bare code such as 1f34e has no prefix and falls
    /// to Twemoji.
    /// </summary>
    [Theory]
    [InlineData("1f34e", "Twemoji", "1f34e")]
    [InlineData("om-e001", "OpenMoji", "e001")]
    [InlineData("gi-lighthouse", "GameIcons", "lighthouse")]
    [InlineData("tb-anchor", "Tabler", "anchor")]
    [InlineData("mdi-food-apple", "MaterialDesign", "food-apple")]
    [InlineData("ph-cactus", "Phosphor", "cactus")]
    [InlineData("ms-castle", "MaterialSymbols", "castle")]
    [InlineData("hi-lungs", "HealthIcons", "lungs")]
    [InlineData("se-cat", "StreamlineEmojis", "cat")]
    [InlineData("eo-dog", "EmojiOne", "dog")]
    [InlineData("fx-palmtree", "FxEmoji", "palmtree")]
    public void A_prefix_names_its_set_and_the_rest_is_the_icon(string name, string set, string key)
    {
        var part = Assert.Single(PictureName.TryParse(name, out var error)!.Parts);

        Assert.Null(error);
        Assert.Equal((set, key, name), (part.Set.ToString(), part.Key, part.Name));
    }

    /// <summary>
    /// Two OpenMoji drawings may be joined because both carry the same share-alike terms; the other
    /// pairs here hold no share-alike set.
    /// </summary>
    [Theory]
    [InlineData("eo-dog_tb-home")]
    [InlineData("1f41d_mdi-home")]
    [InlineData("fx-cat_gi-fox")]
    [InlineData("om-1f408_om-e001")]
    public void A_compound_joins_any_two_sets_that_share_no_share_alike_drawing_with_another(string name)
    {
        Assert.Equal(2, PictureName.TryParse(name, out var error)!.Parts.Count);
        Assert.Null(error);
    }

    /// <summary>
    /// The expected words separate the causes: a share-alike half beside another set, too many
    /// halves, an unknown prefix, a key that is empty or has a capital, dots or a slash, and
    /// nothing after the underscore.
    /// </summary>
    [Theory]
    [InlineData("om-e000_tb-home", "OpenMoji")]
    [InlineData("se-cat_om-1f408", "OpenMoji")]
    [InlineData("tb-a_tb-b_tb-c", "3 pictures")]
    [InlineData("xx-anchor", "no picture name")]
    [InlineData("tb-", "no picture name")]
    [InlineData("tb-Anchor", "no picture name")]
    [InlineData("mdi-../x", "no picture name")]
    [InlineData("tb-home_", "empty half")]
    public void A_bad_name_or_a_share_alike_drawing_beside_another_licence_is_refused(string name, string reason)
    {
        Assert.Null(PictureName.TryParse(name, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Every_set_but_Twemoji_has_its_own_prefix_and_only_OpenMoji_is_share_alike()
    {
        // OfType drops the null prefix of the one set without any, so the distinct prefixes must
        // number one less than the sets; two sets sharing a prefix would lower the count.
        var prefixes = PictureSets.All.Select(s => s.Prefix).OfType<string>().ToList();

        Assert.Equal(PictureSets.All.Count - 1, prefixes.Distinct().Count());
        Assert.All(PictureSets.All, s => Assert.Equal(s, PictureSets.Of(s.Set)));
        Assert.Equal([PictureSet.OpenMoji], PictureSets.All.Where(s => s.ShareAlike).Select(s => s.Set));
    }
}
