/*
 * Feeds scripted polls to KeyPresses and reads back the frames it hands out. Poll adds one poll's
 * key codes and characters, and Frames drains what waits, one Fill a frame, into a short string
 * the tests compare. The two queues arrive separately, so the tests fix how characters are matched
 * to presses, which of them share a frame, and how Shift and left-over presses carry across.
 */
using Lexitap.Desktop.Input;
using Lexitap.Engine.Input;
using Raylib_cs;

namespace Lexitap.Desktop.Tests.Input;

/// <summary>Scripted polls of raylib's two queues (key presses, typed characters) and the frames they become.</summary>
public class KeyPressesTests
{
    /// <summary>
    /// A code missing here, such as a letter or LeftControl, maps to null in Poll: a key the game
    /// does not know.
    /// </summary>
    private static readonly Dictionary<int, Key> Known = new()
    {
        [(int)KeyboardKey.Backspace] = Key.Backspace,
        [(int)KeyboardKey.Space] = Key.Space,
        [(int)KeyboardKey.Tab] = Key.Tab,
        [(int)KeyboardKey.LeftShift] = Key.Shift,
        [(int)KeyboardKey.One] = Key.Digit1,
        [(int)KeyboardKey.Escape] = Key.Escape,
    };

    /// <summary>
    /// Keys and characters go in as two lists with nothing linking them, as raylib's queues give
    /// them; shiftDown is the state of Shift at the poll itself.
    /// </summary>
    private static void Poll(KeyPresses presses, string typed, bool shiftDown = false, params KeyboardKey[] keys) =>
        presses.Add(keys.Select(k => (int)k).ToList(), typed.Select(c => (int)c).ToList(),
            code => Known.TryGetValue(code, out var key) ? key : null, shiftDown);

    /// <summary>Each frame as "typed" or "Key" or "Key+typed", with "^" for Shift held; frames joined by "|".</summary>
    private static string Frames(KeyPresses presses)
    {
        var frames = new List<string>();
        // The cap of 20 ends the loop even if Waiting never turns false; the scripts here need far
        // fewer frames.
        for (int i = 0; i < 20 && presses.Waiting; i++)
        {
            var input = new FrameInput();
            presses.Fill(input);
            string keys = string.Join(",", input.KeysDown);
            string shift = input.KeyHeld(Key.Shift) ? "^" : "";
            frames.Add(keys.Length > 0 && input.Typed.Length > 0 ? shift + keys + "+" + input.Typed : shift + keys + input.Typed);
        }
        return string.Join("|", frames);
    }

    [Fact]
    public void A_letter_Backspace_and_a_letter_within_one_poll_reach_three_frames_in_their_order()
    {
        // The characters "ab" alone do not say where Backspace fell; the order of the presses A,
        // Backspace, B puts it between them.
        var presses = new KeyPresses();
        Poll(presses, "ab", false, KeyboardKey.A, KeyboardKey.Backspace, KeyboardKey.B);
        Assert.Equal("a|Backspace|b", Frames(presses));
    }

    [Theory]
    [InlineData("cat", "cat", new[] { KeyboardKey.C, KeyboardKey.A, KeyboardKey.T })]
    [InlineData("", "Backspace|Backspace", new[] { KeyboardKey.Backspace, KeyboardKey.Backspace })]
    [InlineData(" ", "Space+ ", new[] { KeyboardKey.Space })]
    [InlineData("1x", "Digit1+1|x", new[] { KeyboardKey.One, KeyboardKey.X })]
    [InlineData("x", "x|Escape", new[] { KeyboardKey.X, KeyboardKey.Escape })]
    // a key the game does not know and that types nothing (Control) leaves no frame; characters without a press
    // of their own (an input method's) come after the presses
    [InlineData("ыя", "Backspace|ыя", new[] { KeyboardKey.LeftControl, KeyboardKey.Backspace })]
    public void Runs_of_characters_share_a_frame_and_each_known_key_has_one_of_its_own(string typed, string frames, KeyboardKey[] keys)
    {
        // In "1x", One is a known key and takes a frame with its character, "Digit1+1"; X is
        // unknown, so its "x" goes into a frame of plain text after it.
        var presses = new KeyPresses();
        Poll(presses, typed, false, keys);
        Assert.Equal(frames, Frames(presses));
    }

    [Theory]
    [InlineData(false, new[] { KeyboardKey.LeftShift, KeyboardKey.Tab }, "^Tab")]
    [InlineData(true, new[] { KeyboardKey.Tab }, "^Tab")]
    [InlineData(false, new[] { KeyboardKey.Tab, KeyboardKey.LeftShift }, "Tab")]
    public void Shift_pressed_before_a_key_in_the_same_poll_counts_as_held_for_it_even_if_already_up(bool shiftDown, KeyboardKey[] keys, string frames)
    {
        // Shift gets no frame of its own. Pressed after Tab, as in the last case, it must not
        // reach back and mark Tab as held.
        var presses = new KeyPresses();
        Poll(presses, "", shiftDown, keys);
        Assert.Equal(frames, Frames(presses));
    }

    [Fact]
    public void Presses_still_waiting_from_one_poll_come_before_the_next_polls()
    {
        var presses = new KeyPresses();
        Poll(presses, "", false, KeyboardKey.Backspace, KeyboardKey.Backspace);
        var first = new FrameInput();
        // One Fill takes just the first Backspace; the second is still waiting when the next poll
        // adds "a" behind it.
        presses.Fill(first);
        Assert.True(first.KeyDown(Key.Backspace));

        Poll(presses, "a", false, KeyboardKey.A);
        Assert.Equal("Backspace|a", Frames(presses));
        Assert.False(presses.Waiting);
    }
}
