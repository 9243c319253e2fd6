namespace Lexitap.Game.Looks;

/// <summary>
/// The choices of looks a player makes by name (on the command line, in lexitap.json, in the settings panel): the
/// motion choice's names and the text sizes in percent, with what each is in the world's looks.
/// </summary>
public static class LookChoices
{
    /// <summary>The motion choice by the name lexitap.json and the command line give it.</summary>
    public static readonly IReadOnlyDictionary<string, MotionChoice> MotionByName = new Dictionary<string, MotionChoice>(StringComparer.Ordinal)
    {
        ["on"] = MotionChoice.On,
        ["off"] = MotionChoice.Off,
        ["desktop"] = MotionChoice.FollowDesktop,
    };

    /// <summary>The smallest and largest text size, in percent of the design size.</summary>
    public const int SmallestText = 100;
    public const int LargestText = 200;

    /// <summary>The text sizes the settings panel steps through.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150, 175, 200];

    /// <summary>The scale of a text size in percent: text grows, the rest of the UI keeps its size.</summary>
    public static Scale ScaleOf(int percent) => new(percent / 100f, 1f);

    /// <summary>The text size in percent a scale's text factor stands for.</summary>
    public static int PercentOf(Scale scale) => (int)MathF.Round(scale.Text * 100f);

    /// <summary>The name of a motion choice, as lexitap.json writes it.</summary>
    public static string NameOf(MotionChoice motion) => MotionByName.First(pair => pair.Value == motion).Key;

    /// <summary>The name of a theme, as lexitap.json writes it.</summary>
    public static string NameOf(Theme theme) => Theme.ByName.First(pair => pair.Value == theme).Key;
}
