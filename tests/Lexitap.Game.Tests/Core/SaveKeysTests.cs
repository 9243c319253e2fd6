using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Core;

public sealed class SaveKeysTests
{
    public static TheoryData<string, bool> Keys => new()
    {
        // a merge after a failed save keeps the larger value only where the game never lowers one
        { SaveKeys.Golda, false },
        { SaveKeys.KolOtvetov, false },
        { SaveKeys.Zvuk, false },
        { SaveKeys.ENG, false },
        { SaveKeys.SolvedFlag(3, SaveKeys.EnglishPart, 57), true },
        { SaveKeys.RevealedCount("КОТ"), true },
        { StatKeys.Stat(Language.Turkish, StatKeys.Words), true },
        { StatKeys.Help(Language.Russian, 4, 9), true },
        // the run of days starts again at 1 after a day without play
        { StatKeys.Stat(Language.English, StatKeys.Run), false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void OnlyTheKeysOfWordsOnlyGrow(string key, bool onlyGrows) => Assert.Equal(onlyGrows, SaveKeys.OnlyGrows(key));
}
