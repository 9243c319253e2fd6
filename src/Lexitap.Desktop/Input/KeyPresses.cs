using System.Text;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Input;

/// <summary>
/// Every key press and typed character of a poll, handed to the engine in the order they came. raylib queues
/// each press (and each character) however quickly the key came up again, where its per-frame key state misses
/// a tap inside one poll; but it keeps the presses and the characters in two queues, so a character is put back
/// beside the press of the printing key that made it. A frame takes either one press of a key the game knows
/// (with the character it typed, as Space and the digits do) or a run of typed characters, so that "a",
/// Backspace, "b" typed within one poll reach the game as three frames in that order. Shift is no press of its
/// own: it counts as held for the keys pressed after it in the same poll, so a quick Shift+Tab stays one.
/// </summary>
internal sealed class KeyPresses
{
    // raylib's codes (GLFW's): the printing keys of the main block, and the keypad's
    private const int FirstPrinting = 32, LastPrinting = 162, FirstKeypad = 320, LastKeypad = 336;

    private readonly Queue<Press> waiting = new();
    private readonly StringBuilder typed = new();

    /// <summary>Whether presses wait for later frames.</summary>
    public bool Waiting => waiting.Count > 0;

    /// <summary>
    /// Takes one poll's presses and characters, in their order: <paramref name="map"/> names the game's key for a
    /// raylib code (null for a key the game does not know), <paramref name="shiftDown"/> whether Shift is down now.
    /// </summary>
    public void Add(IReadOnlyList<int> keys, IReadOnlyList<int> characters, Func<int, Key?> map, bool shiftDown)
    {
        int next = 0;
        bool shift = shiftDown;
        foreach (int code in keys)
        {
            var key = map(code);
            if (key == Key.Shift)
            {
                shift = true;
                continue;
            }
            string text = Printing(code) && next < characters.Count ? Text(characters[next++]) : "";
            if (key != null || text.Length > 0)
            {
                waiting.Enqueue(new Press(key, text, shift));
            }
        }
        // characters no press accounts for (an input method's): after the presses, in their order
        for (; next < characters.Count; next++)
        {
            if (Text(characters[next]) is { Length: > 0 } text)
            {
                waiting.Enqueue(new Press(null, text, false));
            }
        }
    }

    /// <summary>Gives the frame its share of the waiting presses: one press of a known key, or a run of characters.</summary>
    public void Fill(FrameInput input)
    {
        typed.Clear();
        while (waiting.TryPeek(out var press))
        {
            if (press.Key is Key key)
            {
                if (typed.Length == 0)
                {
                    waiting.Dequeue();
                    input.AddKeyDown(key);
                    if (press.Shift)
                    {
                        input.AddKeyHeld(Key.Shift);
                    }
                    typed.Append(press.Text);
                }
                break;
            }
            waiting.Dequeue();
            typed.Append(press.Text);
        }
        if (typed.Length > 0)
        {
            input.Typed = typed.ToString();
        }
    }

    private static bool Printing(int code) => code is >= FirstPrinting and <= LastPrinting or >= FirstKeypad and <= LastKeypad;

    private static string Text(int character) =>
        Rune.IsValid(character) && !Rune.IsControl(new Rune(character)) ? char.ConvertFromUtf32(character) : "";

    private readonly record struct Press(Key? Key, string Text, bool Shift);
}
