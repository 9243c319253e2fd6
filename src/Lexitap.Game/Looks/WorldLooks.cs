using Lexitap.Engine.Scene;

namespace Lexitap.Game.Looks;

/// <summary>
/// World looks: the theme and the scale a world is drawn with, kept for as long as the world lives. They are the
/// standard ones until a host or a test chooses others, before it builds the scene that should show them.
/// </summary>
public sealed class WorldLooks
{
    public Theme Theme { get; set; } = Theme.Standard;

    public Scale Scale { get; set; } = Scale.Standard;
}

/// <summary>The world's looks as properties of the world: builders take them from the world they build into, components from theirs.</summary>
public static class WorldLooksAccess
{
    extension(World world)
    {
        /// <summary>This world's looks, to read or to choose.</summary>
        public WorldLooks Looks => world.Local<WorldLooks>();

        /// <summary>Every colour this world draws.</summary>
        public Theme Theme => world.Local<WorldLooks>().Theme;

        /// <summary>The factors of this world's text and UI sizes.</summary>
        public Scale Scale => world.Local<WorldLooks>().Scale;
    }
}
