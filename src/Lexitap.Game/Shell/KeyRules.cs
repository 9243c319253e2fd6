using Lexitap.Engine.Input;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>Why a key cannot stand for an action: it types a letter, the game keeps it for something else, another action has it, or it is no key at all.</summary>
public enum KeyRefusal
{
    Letter,
    Focus,
    TakeBack,
    Languages,
    Panels,
    Taken,
    Unknown,
}

/// <summary>
/// Key rules: which keys a player may give an action. None may shadow a letter of the game's alphabets (Russian,
/// English, Turkish) or a key a puzzle or the focus ring needs (Enter, Tab, the arrows, Home, End, the page keys,
/// Backspace); 1 to 3 choose the language on the first screen; Escape closes panels and may only go back; and no
/// two actions share a key.
/// </summary>
public static class KeyRules
{
    private static readonly HashSet<Key> FocusKeys = [Key.Enter, Key.Tab, Key.Shift, Key.Up, Key.Down, Key.Left, Key.Right, Key.PageUp, Key.PageDown, Key.Home, Key.End];

    /// <summary>Whether a typed character is a letter of any of the game's alphabets, as a puzzle would take it.</summary>
    public static bool IsLetter(string typed) =>
        typed.Any(c => Alphabet.All.Any(alphabet => alphabet.Match(c) != null || alphabet.Otherwise(c) != null));

    /// <summary>Why the key may not stand for the action while the others keep theirs; null when it may.</summary>
    public static (KeyRefusal Why, GameAction? Holder)? Refusal(GameAction action, Key? key, IReadOnlyDictionary<GameAction, Key?> keys)
    {
        if (key is not Key k)
        {
            return null;
        }
        if (FocusKeys.Contains(k))
        {
            return (KeyRefusal.Focus, null);
        }
        if (k == Key.Backspace)
        {
            return (KeyRefusal.TakeBack, null);
        }
        if (k is Key.Digit1 or Key.Digit2 or Key.Digit3)
        {
            return (KeyRefusal.Languages, null);
        }
        if (k == Key.Escape && action != GameAction.Back)
        {
            return (KeyRefusal.Panels, null);
        }
        foreach (var (other, held) in keys)
        {
            if (other != action && held == k)
            {
                return (KeyRefusal.Taken, other);
            }
        }
        return null;
    }
}
