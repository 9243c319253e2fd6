using System.Reflection;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Tests.Support;

/// <summary>
/// A theme whose every colour is a marker of its own: a red, green and blue that no other colour of it has and that
/// no colour of the standard theme has, each with the standard colour's alpha (so that what is see-through stays so).
/// A colour drawn in a world of this theme that is not one of its markers came from somewhere else.
/// </summary>
public static class MarkerTheme
{
    public static readonly IReadOnlyList<PropertyInfo> Colours =
        typeof(Theme).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(Color32)).ToList();

    public static Theme Make()
    {
        var theme = new Theme();
        for (int i = 0; i < Colours.Count; i++)
        {
            var standard = (Color32)Colours[i].GetValue(Theme.Standard)!;
            Colours[i].SetValue(theme, new Color32((byte)(i + 1), (byte)(250 - i), 77, standard.A));
        }
        return theme;
    }

    /// <summary>The name of the theme's colour with the red, green and blue of <paramref name="colour"/>, or null for none.</summary>
    public static string? NameOf(Theme theme, Color32 colour) =>
        Colours.FirstOrDefault(p => SameHue((Color32)p.GetValue(theme)!, colour))?.Name;

    public static bool SameHue(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B;
}
