/*
 * Pairs the success panel's two reward wordings per language; AfterRating opens with a space, so
 * text joined in front needs none.
 */
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>The success panel's reward lines in each language.</summary>
public readonly record struct SuccessTexts(string Hint, string AfterRating)
{
    /// <summary>
    /// Null or an unlisted language gives null, not a default language, so callers must handle it.
    /// </summary>
    public static SuccessTexts? For(Language? language) => language switch
    {
        Language.Russian => new SuccessTexts("+1 подсказка", " рейтинга"),
        Language.English => new SuccessTexts("+1  hint", " ranking"),
        Language.Turkish => new SuccessTexts("+1 yardım", " derece"),
        _ => null,
    };
}
