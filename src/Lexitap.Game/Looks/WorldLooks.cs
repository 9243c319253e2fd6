using Lexitap.Engine.Scene;

namespace Lexitap.Game.Looks;

/// <summary>
/// World looks: how a world presents itself to the player, kept for as long as the world lives: the theme, the
/// scale, whether things move, and whether the game speaks. They are the standard ones until a host, a test or the
/// player chooses others; every change of a value raises <see cref="Changed"/> once, so that what is on screen can
/// follow a choice at once.
/// </summary>
public sealed class WorldLooks
{
    private Theme theme = Theme.Standard;
    private Scale scale = Scale.Standard;
    private MotionChoice motion = MotionChoice.On;
    private bool desktopAnimations = true;
    private bool spokenPlay;

    /// <summary>Raised after any of the looks has changed to a different value.</summary>
    public event Action? Changed;

    public Theme Theme { get => theme; set => Set(ref theme, value); }

    public Scale Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>The player's motion choice: on, off, or as the desktop says.</summary>
    public MotionChoice Motion { get => motion; set => Set(ref motion, value); }

    /// <summary>Whether the desktop plays animations (read by the host at start); true where it cannot say.</summary>
    public bool DesktopAnimations { get => desktopAnimations; set => Set(ref desktopAnimations, value); }

    /// <summary>True when no shake, rise, hop, fly or glide plays: the same events show by a still cue.</summary>
    public bool CalmMotion => motion == MotionChoice.Off || (motion == MotionChoice.FollowDesktop && !desktopAnimations);

    /// <summary>True when the game says aloud what has focus, the puzzle and each result.</summary>
    public bool SpokenPlay { get => spokenPlay; set => Set(ref spokenPlay, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Changed?.Invoke();
    }
}

/// <summary>Motion choice: whether the game's animations play, never, or as the desktop's own setting says.</summary>
public enum MotionChoice
{
    On,
    Off,
    FollowDesktop,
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
