/*
 * Checks content/ui against the names in Pictures.All from both sides. The theory runs once per
 * name and asks for a PNG that ShippedPicture.Problem accepts, so a missing or bad picture fails
 * under its own name. The fact looks the other way, for names listed twice and for files that no
 * name accounts for.
 */
using Lexitap.Game.Looks;

namespace Lexitap.Content.Tests;

/// <summary>
/// The pictures of the game's own screens: every name the game uses is a 384 × 384 PNG with a clear margin in
/// content/ui, and content/ui holds nothing else.
/// </summary>
[Trait("Category", "Slow")]
public sealed class UiPicturesTests
{
    private const string Prefix = "ui/";
    private const string RunTool = "list it in tools/Lexitap.Pictures/ui-pictures.tsv and run the picture tool";

    private static readonly string UiDir = Path.Combine(RepoPaths.Content, "ui");

    public static TheoryData<string> Names => new(Pictures.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_of_the_game_is_a_readable_384_square_png_with_a_clear_margin(string picture)
    {
        Assert.StartsWith(Prefix, picture);
        var file = Path.Combine(UiDir, picture[Prefix.Length..] + ".png");
        Assert.True(File.Exists(file), $"no {file}: {RunTool}");

        var problem = ShippedPicture.Problem(File.ReadAllBytes(file));
        Assert.True(problem is null, $"{file}: {problem}");
    }

    [Fact]
    public void The_ui_folder_holds_each_picture_of_the_game_once_and_nothing_else()
    {
        // The stray check below uses Contains, which cannot see a name listed twice, so duplicates
        // are counted here.
        Assert.Equal(Pictures.All.Count, Pictures.All.Distinct(StringComparer.Ordinal).Count());
        Assert.True(Directory.Exists(UiDir), $"no {UiDir}: run the picture tool (tools/Lexitap.Pictures)");

        // Names are compared without their extension: with ui/coin listed, coin.jpg would pass the
        // name test, and the extension test catches it.
        var strays = Directory.GetFiles(UiDir)
            .Select(Path.GetFileName)
            .Where(file => !Pictures.All.Contains(Prefix + Path.GetFileNameWithoutExtension(file)) || Path.GetExtension(file) != ".png")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(strays.Count == 0, "content/ui holds only the game's pictures (the picture tool removes PNGs it does not list): " + string.Join(", ", strays));
    }
}
