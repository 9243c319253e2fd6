using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Core;

/// <summary>The game's actions a key can stand for; each has a name in lexitap.json's "keys".</summary>
public enum GameAction
{
    Letter,
    Word,
    Clear,
    Deal,
    Back,
    Info,
    Settings,
    FullScreen,
}

/// <summary>
/// Key bindings: which key does each of the game's actions, the defaults until the player chooses others (in the
/// keys panel or lexitap.json). The game asks these, never a fixed key, whether an action's key went down. An action
/// may have no key (the hints have none until the player gives them one). <see cref="Changed"/> is raised after every
/// change, so that the choice can be kept.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The actions by their names in lexitap.json, in the order the keys panel lists them.</summary>
    public static readonly IReadOnlyList<(GameAction Action, string Name)> Names =
    [
        (GameAction.Letter, "letter"),
        (GameAction.Word, "word"),
        (GameAction.Clear, "clear"),
        (GameAction.Deal, "deal"),
        (GameAction.Back, "back"),
        (GameAction.Info, "info"),
        (GameAction.Settings, "settings"),
        (GameAction.FullScreen, "full-screen"),
    ];

    /// <summary>The name of no key, for an action left without one.</summary>
    public const string NoKey = "none";

    /// <summary>The keys the game has always had: Delete clears, Space deals anew, Escape goes back, F1 the info panel, F2 the settings, F11 full screen.</summary>
    public static readonly IReadOnlyDictionary<GameAction, Key?> Defaults = new Dictionary<GameAction, Key?>
    {
        [GameAction.Letter] = null,
        [GameAction.Word] = null,
        [GameAction.Clear] = Key.Delete,
        [GameAction.Deal] = Key.Space,
        [GameAction.Back] = Key.Escape,
        [GameAction.Info] = Key.F1,
        [GameAction.Settings] = Key.F2,
        [GameAction.FullScreen] = Key.F11,
    };

    private readonly Dictionary<GameAction, Key?> keys = new(Defaults);

    /// <summary>Raised after a key has changed.</summary>
    public event Action? Changed;

    public IReadOnlyDictionary<GameAction, Key?> All => keys;

    /// <summary>Set while the keys panel waits for a new key: no action's key acts then, so the key pressed does nothing else.</summary>
    public bool Listening { get; set; }

    public Key? KeyOf(GameAction action) => keys[action];

    /// <summary>The action's key went down in this frame.</summary>
    public bool Pressed(FrameInput input, GameAction action) => !Listening && keys[action] is Key key && input.KeyDown(key);

    /// <summary>The action the key stands for, if any.</summary>
    public GameAction? ActionOf(Key key) => keys.FirstOrDefault(pair => pair.Value == key) is { Value: not null } found ? found.Key : null;

    /// <summary>Gives the action a key (or none); the rules of which keys may be given are the caller's.</summary>
    public void Bind(GameAction action, Key? key)
    {
        if (keys[action] == key)
        {
            return;
        }
        keys[action] = key;
        Changed?.Invoke();
    }

    /// <summary>Takes every action's key from a choice made whole (the settings file's); an action it leaves out keeps its default.</summary>
    public void Use(IReadOnlyDictionary<GameAction, Key?> chosen)
    {
        foreach (var (action, _) in Names)
        {
            keys[action] = chosen.TryGetValue(action, out var key) ? key : Defaults[action];
        }
        Changed?.Invoke();
    }

    public static GameAction? ActionNamed(string name) =>
        Names.FirstOrDefault(n => string.Equals(n.Name, name, StringComparison.OrdinalIgnoreCase)) is { Name: not null } found ? found.Action : null;

    public static string NameOf(GameAction action) => Names.First(n => n.Action == action).Name;

    /// <summary>A key by its name in lexitap.json (the key's own name, any case; "none" for no key); false for a name that is no key.</summary>
    public static bool TryKeyNamed(string name, out Key? key)
    {
        key = null;
        if (string.Equals(name, NoKey, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (name.Length > 0 && name.All(char.IsAsciiLetterOrDigit) && char.IsLetter(name[0])
            && Enum.TryParse<Key>(name, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) && parsed != Key.Shift)
        {
            key = parsed;
            return true;
        }
        return false;
    }

    public static string KeyName(Key? key) => key?.ToString() ?? NoKey;
}

/// <summary>The world's key bindings, as a property of the world: every component reads the keys from its own world.</summary>
public static class KeyBindingsAccess
{
    extension(World world)
    {
        public KeyBindings KeyBindings => world.Local<KeyBindings>();
    }
}
