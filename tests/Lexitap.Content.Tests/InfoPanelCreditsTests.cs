using Lexitap.Game.Content;
using Lexitap.Game.Scenes.Menu;

namespace Lexitap.Content.Tests;

/// <summary>
/// The clue pictures come from openly licensed sets, each asking for credit: every set the shipped packs draw on
/// is named in content/CREDITS.md and in the credits of the info panel of every menu.
/// </summary>
[Trait("Category", "Slow")]
public sealed class InfoPanelCreditsTests
{
    private static readonly IReadOnlyList<string> UsedSets = LanguageCheck.CheckAll(RepoPaths.Content)
        .SelectMany(r => r.Packs)
        .SelectMany(p => p.Level?.Puzzles ?? [])
        .Select(p => p.Picture)
        .OfType<string>()
        .SelectMany(name => PictureSetCredits.SetsOf(name).Sets)
        .Where(set => set != PictureSetCredits.TwoPart)
        .Select(set => set.PanelName)
        .Distinct()
        .Order(StringComparer.Ordinal)
        .ToArray();

    public static TheoryData<string[]> InfoTexts => new(InfoText.English.ToArray(), InfoText.Russian.ToArray(), InfoText.Turkish.ToArray());

    [Fact]
    public void Every_picture_set_of_the_packs_is_credited_in_the_credits_file()
    {
        var credits = File.ReadAllText(Path.Combine(RepoPaths.Content, "CREDITS.md"));

        Assert.NotEmpty(UsedSets);
        Assert.All(UsedSets, set => Assert.True(credits.Contains(set, StringComparison.Ordinal), $"content/CREDITS.md does not credit {set}"));
    }

    [Theory]
    [MemberData(nameof(InfoTexts))]
    public void Every_picture_set_of_the_packs_is_credited_in_the_info_panel(string[] lines)
    {
        var text = string.Join('\n', lines);

        Assert.All(UsedSets, set => Assert.True(text.Contains(set, StringComparison.Ordinal), $"the info panel does not credit {set}"));
    }
}
