/*
 * Compares Pictures.All, the names the game uses, with the files in content/ui in both directions.
 * The theory takes each name to its file and inspects the decoded image, so a missing or unfit
 * picture fails under its own name. The fact goes from the files back to the names and lists those
 * that match none.
 */
using Lexitap.Game.Looks;
using Lexitap.Game.Tests.Support;
using StbImageSharp;

namespace Lexitap.Game.Tests.Content;

/// <summary>
/// The pictures of the game's own screens: every name the game uses is a 512 × 512 PNG with a transparent
/// background in content/ui, and content/ui holds nothing else.
/// </summary>
public sealed class UiPicturesTests
{
    private const string Prefix = "ui/";
    private const int PictureSize = 512;
    private const string RunTool = "list it in tools/Lexitap.Pictures/ui-pictures.tsv and run the picture tool";

    private static readonly string UiDir = Path.Combine(RepoPaths.Content, "ui");

    public static TheoryData<string> Names => new(Pictures.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_of_the_game_is_a_readable_512_square_png_with_a_transparent_background(string picture)
    {
        // The slice below cuts off as many characters as the prefix has without looking at them,
        // so the prefix is checked first.
        Assert.StartsWith(Prefix, picture);
        var file = Path.Combine(UiDir, picture[Prefix.Length..] + ".png");
        Assert.True(File.Exists(file), $"no {file}: {RunTool}");

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Assert.Fail($"{file} cannot be decoded as a PNG ({e.GetType().Name}): run the picture tool");
            // The compiler needs this return: without it, image would count as unassigned below
            // the catch.
            return;
        }

        Assert.Equal((PictureSize, PictureSize), (image.Width, image.Height));
        // Decoding asks for four channels, so the data has alpha bytes even if the file has none;
        // SourceComp tells what the file itself held.
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, image.SourceComp);
        // Pixels are stored as R, G, B, A, so bytes 3, 7, 11 and so on are the alphas.
        var alphas = image.Data.Where((_, i) => i % 4 == 3).ToArray();
        Assert.True(alphas.Contains((byte)0), "no transparent pixel: the background is filled");
        Assert.True(alphas.Contains((byte)255), "no opaque pixel: the drawing is missing");
    }

    [Fact]
    public void The_ui_folder_holds_each_picture_of_the_game_once_and_nothing_else()
    {
        Assert.Equal(Pictures.All.Count, Pictures.All.Distinct(StringComparer.Ordinal).Count());
        Assert.True(Directory.Exists(UiDir), $"no {UiDir}: run the picture tool (tools/Lexitap.Pictures)");

        // Only files directly in the folder are seen. The extension must be exactly ".png", so a
        // listed name ending in ".PNG" is a stray too.
        var strays = Directory.GetFiles(UiDir)
            .Select(Path.GetFileName)
            .Where(file => !Pictures.All.Contains(Prefix + Path.GetFileNameWithoutExtension(file)) || Path.GetExtension(file) != ".png")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(strays.Count == 0, "content/ui holds only the game's pictures (the picture tool removes PNGs it does not list): " + string.Join(", ", strays));
    }
}
