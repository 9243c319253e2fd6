using System.Numerics;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui.Focus;

/// <summary>
/// The keyboard focus of a screen, on its UI root: Tab and Shift+Tab step through the reachable buttons in
/// reading order (<see cref="FocusOrder"/>), the arrows move to the nearest one that way (an <see cref="IFocusArea"/>
/// above the focused button is asked first), Home and End go to the first and last, and Enter (or Space, where
/// <see cref="SpacePresses"/>) presses the focused button through its own click, by the rules a tap follows:
/// interactable, enabled and taking presses by then (<see cref="Button.ClickableFrom"/>). The first key shows the
/// ring without moving it; moving the mouse, turning the wheel or touching the screen hides it again. When a panel
/// comes up the focus goes onto it, and when it goes away the focus returns to the button it was on before.
/// </summary>
public sealed class KeyFocus : Component
{
    // how many earlier places the focus remembers, for panels over panels
    private const int Remembered = 8;

    private readonly FocusOrder order = new();
    private readonly List<Button> earlier = new();
    private Vector2? lastPointer;

    // where the focus stood in the order when it was last found there, and on which layer
    private int lastIndex = -1;
    private SceneObject? lastLayer;

    /// <summary>Whether Space presses the focused button as Enter does; a screen that gives Space a meaning of its own turns it off.</summary>
    public bool SpacePresses = true;

    /// <summary>The focused button, or null; it keeps its place while the ring is hidden.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus ring shows: after a key that moves it, until the mouse or a finger is used.</summary>
    public bool Shown { get; private set; }

    /// <summary>The focus that a world's screen carries on one of its roots, or null.</summary>
    public static KeyFocus? In(World world)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<KeyFocus>() is { IsActiveAndEnabled: true } focus)
            {
                return focus;
            }
        }
        return null;
    }

    /// <summary>The focused button when the ring shows, or null.</summary>
    public Button? Ringed => Shown ? Focused : null;

    /// <summary>Raised once each time the ring has come to show on another button (not when it only hides).</summary>
    public event Action<Button>? RingMoved;

    // the button the ring showed on when the last frame ended
    private Button? ringedBefore;

    protected override void Update()
    {
        UpdateFocus();
        if (Ringed is { } now && now != ringedBefore)
        {
            RingMoved?.Invoke(now);
        }
        ringedBefore = Ringed;
    }

    private void UpdateFocus()
    {
        var input = Input;
        if (PointerUsed(input))
        {
            Shown = false;
        }
        if (!input.AnyKeyDown)
        {
            if (Shown)
            {
                // a panel came up or went away under the ring: the ring follows at once
                FollowScreen();
            }
            return;
        }
        if (MoveOf(input) is { } move)
        {
            Collect();
            if (!order.CanHold(Focused))
            {
                Refocus();
            }
            else if (Shown)
            {
                // the first key after the mouse only shows the ring where it was
                Focused = Step(move) ?? Focused;
            }
            Remember();
            Shown = Focused != null;
            return;
        }
        bool press = input.KeyDown(Key.Enter) || (SpacePresses && input.KeyDown(Key.Space));
        if (!press || !Shown)
        {
            return;
        }
        Collect();
        if (!order.CanHold(Focused))
        {
            // the screen changed under the ring: show where the focus went, press nothing unseen
            FollowScreen();
            return;
        }
        var button = Focused!;
        if (button is { Interactable: true, IsActiveAndEnabled: true } && button.ClickableAt(World.Time.Elapsed))
        {
            button.Click();
            // a press that closed its panel hands the ring on before it is drawn again
            FollowScreen();
        }
    }

    // keeps the ring on a reachable button of the screen as it stands now
    private void FollowScreen()
    {
        Collect();
        if (!order.CanHold(Focused))
        {
            Refocus();
            Remember();
            Shown = Focused != null;
        }
    }

    private void Collect()
    {
        order.Collect(World);
        Remember();
    }

    private void Remember()
    {
        if (Focused != null && IndexOf(Focused) is int at and >= 0)
        {
            lastIndex = at;
            lastLayer = order.Layer;
        }
    }

    private bool PointerUsed(FrameInput input)
    {
        var pointer = input.Pointer;
        bool moved = pointer != null && pointer != lastPointer;
        if (pointer != null)
        {
            lastPointer = pointer;
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return moved || input.Wheel != 0f;
    }

    private static FocusMove? MoveOf(FrameInput input)
    {
        if (input.KeyDown(Key.Tab))
        {
            return input.KeyHeld(Key.Shift) ? FocusMove.Previous : FocusMove.Next;
        }
        if (input.KeyDown(Key.Up)) return FocusMove.Up;
        if (input.KeyDown(Key.Down)) return FocusMove.Down;
        if (input.KeyDown(Key.Left)) return FocusMove.Left;
        if (input.KeyDown(Key.Right)) return FocusMove.Right;
        if (input.KeyDown(Key.PageUp)) return FocusMove.PageUp;
        if (input.KeyDown(Key.PageDown)) return FocusMove.PageDown;
        if (input.KeyDown(Key.Home)) return FocusMove.First;
        if (input.KeyDown(Key.End)) return FocusMove.Last;
        return null;
    }

    // back to the latest remembered button that can be reached again (a panel closed); on the same layer, the button
    // that took the lost one's place in the order (a tile typed from the keyboard); else the first in order
    private void Refocus()
    {
        var buttons = order.Buttons;
        if (Focused != null && order.Layer == lastLayer && lastIndex >= 0 && buttons.Count > 0)
        {
            Focused = buttons[Math.Min(lastIndex, buttons.Count - 1)];
            return;
        }
        for (int i = earlier.Count - 1; i >= 0; i--)
        {
            var back = earlier[i];
            if (order.CanHold(back))
            {
                earlier.RemoveAt(i);
                Focused = back;
                return;
            }
            if (back.Owner.ActiveInHierarchy && !back.Owner.IsDestroyed)
            {
                // still there beneath a panel: kept for when the panel goes
                break;
            }
            earlier.RemoveAt(i);
        }
        if (Focused is { Owner.IsDestroyed: false, Owner.ActiveInHierarchy: true } left)
        {
            earlier.Remove(left);
            earlier.Add(left);
            if (earlier.Count > Remembered)
            {
                earlier.RemoveAt(0);
            }
        }
        Focused = buttons.Count > 0 ? buttons[0] : null;
    }

    private Button? Step(FocusMove move)
    {
        var from = Focused!;
        for (var o = from.Owner.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<IFocusArea>() is { } area && area is Component { IsActiveAndEnabled: true }
                && area.Move(from, move) is { } chosen)
            {
                return chosen;
            }
        }
        var buttons = order.Buttons;
        if (buttons.Count == 0)
        {
            return null;
        }
        int at = IndexOf(from);
        return move switch
        {
            FocusMove.Next => buttons[at < 0 ? 0 : (at + 1) % buttons.Count],
            FocusMove.Previous => buttons[at < 0 ? buttons.Count - 1 : (at - 1 + buttons.Count) % buttons.Count],
            FocusMove.First => buttons[0],
            FocusMove.Last => buttons[^1],
            FocusMove.Up => Nearest(from, 0f, 1f, sameLine: false),
            FocusMove.Down => Nearest(from, 0f, -1f, sameLine: false),
            FocusMove.Left => Nearest(from, -1f, 0f, sameLine: true) ?? (at > 0 ? buttons[at - 1] : null),
            FocusMove.Right => Nearest(from, 1f, 0f, sameLine: true) ?? (at >= 0 && at + 1 < buttons.Count ? buttons[at + 1] : null),
            _ => null,
        };
    }

    private int IndexOf(Button button)
    {
        var buttons = order.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == button)
            {
                return i;
            }
        }
        return -1;
    }

    // the closest button whose centre lies that way; a step across the way counts double, so a move keeps its line;
    // sideways only the buttons level with this one count, so Right at a row's end never jumps across the screen
    private Button? Nearest(Button from, float dx, float dy, bool sameLine)
    {
        var rect = order.RectOf(from);
        var centre = rect.Centre;
        Button? best = null;
        float bestCost = float.MaxValue;
        foreach (var button in order.Buttons)
        {
            if (button == from)
            {
                continue;
            }
            var other = order.RectOf(button);
            if (sameLine && (other.Y > rect.Y + rect.Height || other.Y + other.Height < rect.Y))
            {
                continue;
            }
            var offset = other.Centre - centre;
            float along = offset.X * dx + offset.Y * dy;
            float across = MathF.Abs(offset.X * dy - offset.Y * dx);
            if (along <= 1f)
            {
                continue;
            }
            float cost = along + 2f * across;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = button;
            }
        }
        return best;
    }
}
