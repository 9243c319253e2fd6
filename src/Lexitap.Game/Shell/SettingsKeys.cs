using System.Text;
using System.Text.Json;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// The "keys" of lexitap.json: each action's name with the name of its key ("clear": "F3"; "none" for no key). A file
/// whose keys the game cannot take (an action or a key it does not know, a key that types a letter or that the game
/// keeps for itself, two actions on one key) is told about with the line and column of each, and the game plays
/// with its default keys; the file stays as it is.
/// </summary>
public static class SettingsKeys
{
    private const string Outcome = "so the game keeps its default keys and leaves the file as it is.";

    /// <summary>The keys the file chooses, or why they cannot be used (then null).</summary>
    public static (IReadOnlyDictionary<GameAction, Key?>? Keys, string? Problem) Check(string path, string text, IReadOnlyDictionary<string, string>? named)
    {
        var keys = new Dictionary<GameAction, Key?>(KeyBindings.Defaults);
        if (named == null)
        {
            return (keys, null);
        }
        var problems = new List<string>();
        var chosen = new Dictionary<GameAction, Key?>();
        foreach (var (name, keyName) in named)
        {
            if (KeyBindings.ActionNamed(name) is not { } action)
            {
                problems.Add($"an action \"{OutsideText.Quote(name)}\"{Where(text, name, atName: true)}, which is none of {string.Join(", ", KeyBindings.Names.Select(n => n.Name))}");
                continue;
            }
            string where = Where(text, name, atName: false);
            if (keyName.Length == 1 && KeyRules.IsLetter(keyName))
            {
                problems.Add($"{name} the key \"{OutsideText.Quote(keyName)}\"{where}, which types a letter in a puzzle");
                continue;
            }
            if (!KeyBindings.TryKeyNamed(keyName, out var key))
            {
                problems.Add($"{name} \"{OutsideText.Quote(keyName)}\"{where}, which is no key the game knows ({KnownKeys} or {KeyBindings.NoKey})");
                continue;
            }
            chosen[action] = key;
        }
        foreach (var (action, key) in chosen)
        {
            keys[action] = key;
        }
        foreach (var (action, key) in chosen)
        {
            if (KeyRules.Refusal(action, key, keys) is { } refused)
            {
                string name = KeyBindings.NameOf(action);
                problems.Add($"{name} the key {KeyBindings.KeyName(key)}{Where(text, name, atName: false)}, which {Reason(refused.Why, refused.Holder)}");
            }
        }
        return problems.Count == 0 ? (keys, null) : (null, $"The settings file {path} gives keys {string.Join("; ", problems)}, {Outcome}");
    }

    /// <summary>The keys of a file already checked, by action.</summary>
    public static IReadOnlyDictionary<GameAction, Key?> Parse(IReadOnlyDictionary<string, string>? named)
    {
        var keys = new Dictionary<GameAction, Key?>(KeyBindings.Defaults);
        foreach (var (name, keyName) in named ?? new Dictionary<string, string>())
        {
            if (KeyBindings.ActionNamed(name) is { } action && KeyBindings.TryKeyNamed(keyName, out var key))
            {
                keys[action] = key;
            }
        }
        return keys;
    }

    private static string KnownKeys => string.Join(", ", Enum.GetValues<Key>().Where(k => k != Key.Shift).Select(k => k.ToString()));

    private static string Reason(KeyRefusal why, GameAction? holder) => why switch
    {
        KeyRefusal.Focus => "moves or presses the focus ring",
        KeyRefusal.TakeBack => "takes back a letter in a puzzle",
        KeyRefusal.Languages => "chooses a language on the first screen",
        KeyRefusal.Panels => "closes panels and can only go back",
        KeyRefusal.Taken => "is already the key of " + KeyBindings.NameOf(holder!.Value),
        KeyRefusal.Letter => "types a letter in a puzzle",
        _ => "is no key the game knows",
    };

    /// <summary>" at line 3, column 14" where an action's name (or its key) stands inside "keys", or "".</summary>
    private static string Where(string text, string action, bool atName)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        bool inKeys = false;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName)
                {
                    continue;
                }
                if (reader.CurrentDepth == 1)
                {
                    inKeys = string.Equals(reader.GetString(), "keys", StringComparison.OrdinalIgnoreCase);
                }
                else if (inKeys && reader.CurrentDepth == 2 && string.Equals(reader.GetString(), action, StringComparison.OrdinalIgnoreCase))
                {
                    int start = (int)reader.TokenStartIndex;
                    if (!atName && reader.Read())
                    {
                        start = (int)reader.TokenStartIndex;
                    }
                    return SettingsProblem.PlaceOf(bytes, start);
                }
            }
        }
        catch (JsonException)
        {
            // a file the reader took whole cannot fail here; without a place the message still names the key
        }
        return "";
    }
}
