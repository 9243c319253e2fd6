using System.Reflection;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Looks;

/// <summary>
/// Theme swap: what a screen drawn in one theme looks like in another, worked out from the colours on it. Each colour
/// of a theme stands for one of the theme's roles (paper, ink, a tile's rest, ...): where two roles share a colour in
/// one theme they share it in every theme (<see cref="Clashes"/> finds the exceptions), so a colour found on screen
/// is its role's colour in the new theme. A colour that only matches an opaque role's red, green and blue (the role
/// faded by a component: a dimmed button, a line at the edge of a scrolled text) keeps its own alpha; one that
/// matches no role stays as it is.
/// </summary>
public static class ThemeSwap
{
    private static readonly PropertyInfo[] Roles = typeof(Theme).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(Color32)).ToArray();

    /// <summary>The colour a role holds in <paramref name="from"/>, mapped to the one it holds in <paramref name="to"/>.</summary>
    public static Func<Color32, Color32> Between(Theme from, Theme to)
    {
        var exact = new Dictionary<Color32, Color32>();
        var opaque = new Dictionary<Color32, Color32>();
        foreach (var role in Roles)
        {
            var was = (Color32)role.GetValue(from)!;
            var now = (Color32)role.GetValue(to)!;
            exact.TryAdd(was, now);
            if (was.A == 255)
            {
                opaque.TryAdd(was, now);
            }
        }
        return colour => exact.TryGetValue(colour, out var now) ? now
            : opaque.TryGetValue(colour with { A = 255 }, out var solid) ? solid with { A = colour.A }
            : colour;
    }

    /// <summary>
    /// The pairs of roles that share a colour in one of the themes but not in the other, which a swap between the two
    /// could not tell apart; none for the game's themes.
    /// </summary>
    public static IEnumerable<string> Clashes(Theme one, Theme other)
    {
        for (int i = 0; i < Roles.Length; i++)
        {
            for (int k = i + 1; k < Roles.Length; k++)
            {
                bool sameInOne = Roles[i].GetValue(one)!.Equals(Roles[k].GetValue(one));
                bool sameInOther = Roles[i].GetValue(other)!.Equals(Roles[k].GetValue(other));
                if (sameInOne != sameInOther)
                {
                    yield return $"{Roles[i].Name} and {Roles[k].Name}";
                }
            }
        }
    }

    /// <summary>Recolours every image, text and camera of the world, shown or hidden, from one theme into another.</summary>
    public static void Recolour(World world, Theme from, Theme to)
    {
        var swap = Between(from, to);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            foreach (var image in roots[i].GetComponentsInChildren<Image>(includeInactive: true))
            {
                image.Color = swap(image.Color);
            }
            foreach (var label in roots[i].GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                label.Color = swap(label.Color);
            }
            foreach (var camera in roots[i].GetComponentsInChildren<Camera>(includeInactive: true))
            {
                camera.Background = swap(camera.Background);
            }
        }
    }
}
