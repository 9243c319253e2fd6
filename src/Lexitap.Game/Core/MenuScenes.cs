namespace Lexitap.Game.Core;

/// <summary>The menu scene of each language; each language's scenes follow its menu.</summary>
public static class MenuScenes
{
    public const int Russian = 1;

    public const int English = 9;

    public const int Turkish = 17;

    public static int Of(Language language) => language switch
    {
        Language.Russian => Russian,
        Language.English => English,
        _ => Turkish,
    };
}
