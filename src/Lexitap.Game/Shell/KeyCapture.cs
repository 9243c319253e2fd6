using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// Key capture: the keys panel's behaviour. Each action's button starts listening for that action's new key; the
/// next key pressed becomes it, unless the key rules refuse it (the reason shows on the panel); Escape cancels. While
/// it listens no action's key acts (<see cref="KeyBindings.Listening"/>), so the key pressed does only this.
/// </summary>
public sealed class KeyCapture : Component
{
    public Language Language = Language.English;

    /// <summary>Each action's button, whose caption shows its key.</summary>
    public Dictionary<GameAction, Button> Rows = new();

    /// <summary>The line that says what to do, what was chosen, or why a key was refused.</summary>
    public TextLabel? Status;

    /// <summary>The screen's voice, which names the panel before the panel's first line; null on a screen without one.</summary>
    public SpokenScreen? Voice;

    private GameAction? listening;

    // the frame that began listening: the press that began it (Enter on the row) is no new key
    private long listeningFrom;

    /// <summary>The action waiting for its new key, or null.</summary>
    public GameAction? Listening => listening;

    private KeysTexts Texts => KeysTexts.For(Language);

    /// <summary>Waits for the action's new key.</summary>
    public void Listen(GameAction action)
    {
        listening = action;
        listeningFrom = World.Time.Frame;
        World.KeyBindings.Listening = true;
        ShowKeys();
        Say(KeysTexts.Format(Texts.Press, Texts.Actions[action]));
    }

    /// <summary>Escape on the panel: stops listening, or closes the panel when it was not.</summary>
    public void Escape()
    {
        if (listening != null)
        {
            StopListening();
            Say(Texts.Cancelled);
            return;
        }
        Owner.Hide();
    }

    /// <summary>Every action back on the key it has by default, as one choice.</summary>
    public void Defaults()
    {
        StopListening();
        World.KeyBindings.Use(KeyBindings.Defaults);
        ShowKeys();
        Say(Texts.Hint);
    }

    protected override void OnEnable()
    {
        ShowKeys();
        Say(Texts.Hint);
    }

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (listening is not { } action || World.Time.Frame == listeningFrom)
        {
            return;
        }
        var input = Input;
        // Escape is the panel's own (its modal close), and Shift alone is no key
        var key = input.KeysDown.Where(k => k is not (Key.Escape or Key.Shift)).Cast<Key?>().FirstOrDefault();
        if (key == null)
        {
            if (input.Typed.Length > 0 && !input.KeyDown(Key.Escape))
            {
                string typed = input.Typed.ToUpperInvariant();
                Say(KeyRules.IsLetter(input.Typed) ? Texts.Refused(KeyRefusal.Letter, typed, null) : Texts.Unknown);
            }
            return;
        }
        var keys = World.KeyBindings;
        if (KeyRules.Refusal(action, key, keys.All) is { } refused)
        {
            Say(Texts.Refused(refused.Why, Texts.KeyName(key), refused.Holder));
            return;
        }
        StopListening();
        keys.Bind(action, key);
        ShowKeys();
        Say(KeysTexts.Format(Texts.Bound, Texts.Actions[action], Texts.KeyName(key)));
    }

    private void StopListening()
    {
        bool was = listening != null;
        listening = null;
        World.KeyBindings.Listening = false;
        if (was)
        {
            ShowKeys();
        }
    }

    /// <summary>What the waiting action's button shows in place of its key, so that the row waiting is plain without colour.</summary>
    public const string Waiting = "…";

    private void ShowKeys()
    {
        var keys = World.KeyBindings;
        foreach (var (action, button) in Rows)
        {
            if (button.Owner.GetComponentInChildren<TextLabel>() is { } caption)
            {
                caption.Text = action == listening ? Waiting : Texts.KeyName(keys.KeyOf(action));
            }
        }
    }

    // the line on the panel, and the voice when spoken play is on
    private void Say(string text)
    {
        if (Status != null)
        {
            Status.Text = text;
        }
        bool titled = Voice != null && Voice.SayPanelTitle();
        SpokenPlay.Say(World, text, SpokenTexts.For(Language).Code, first: !titled);
    }
}
