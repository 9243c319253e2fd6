using Lexitap.Game.Core;
using Lexitap.Game.Progress;

namespace Lexitap.Game.Tests.Progress;

/// <summary>What an import or a restore takes in: every key the game knows within what the game writes there, any other key as it is.</summary>
public sealed class ProgressCheckTests
{
    [Theory]
    [InlineData("Golda", 0, true)]
    [InlineData("Golda", int.MaxValue, true)]
    [InlineData("Golda", -1, false)]
    [InlineData("Rejting", -30, false)]
    [InlineData("KolOtvetov", 3, true)]
    [InlineData("KolOtvetov", 4, false)]
    [InlineData("ENG", 1, true)]
    [InlineData("TUR", 2, false)]
    [InlineData("Zvuk", -1, false)]
    [InlineData("Level21SlovoTUR100", 1, true)]
    [InlineData("Level3Slovo57", 5, false)]
    [InlineData("Level1SlovoENG1", -1, false)]
    // beyond the game's levels and words: a key the game does not know, kept whatever it holds
    [InlineData("Level22SlovoENG1", 7, true)]
    [InlineData("Level1SlovoENG101", -7, true)]
    [InlineData("Level05Slovo1", -3, true)]
    [InlineData("Help.RUS.22.1", 5, true)]
    [InlineData("Help.ENG.1.101", 5, true)]
    [InlineData("ELEPHANT", 12, true)]
    [InlineData("ЁЖИК", -1, false)]
    [InlineData("İNCİR", -2, false)]
    [InlineData("negative", -5, true)]
    [InlineData("Stat.ENG.Words", 0, true)]
    [InlineData("Stat.RUS.Seconds", -5, false)]
    [InlineData("Help.TUR.21.100", 1, true)]
    [InlineData("Help.TUR.21.100", 2, false)]
    [InlineData("Stat.ENG.Future", -9, true)]
    [InlineData("some-other-program", -9, true)]
    // a player's pack: its solved flags and its revealed-letter counts
    [InlineData("Pack.garden.Level1.12", 1, true)]
    [InlineData("Pack.garden.Level1.12", 2, false)]
    [InlineData("Pack.my-words.Letters.CAT", 3, true)]
    [InlineData("Pack.my-words.Letters.CAT", -1, false)]
    [InlineData("Pack.garden.Future.x", -1, true)]
    public void A_key_the_game_knows_must_hold_what_the_game_writes_there(string key, int value, bool taken)
    {
        var values = new Dictionary<string, int> { [SaveKeys.ENG] = 1, [key] = value };

        string? problem = ProgressCheck.Problem(values);

        Assert.True(taken == (problem == null), problem);
        if (!taken)
        {
            Assert.Contains($"\"{key}\" is {value}", problem);
        }
    }

    [Fact]
    public void A_save_with_no_value_at_all_is_no_progress_to_take_in() =>
        Assert.Equal("it holds no progress at all", ProgressCheck.Problem(new Dictionary<string, int>()));
}
