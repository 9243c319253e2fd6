using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Shell;

/// <summary>
/// Spoken play: the game saying aloud, through the host's voice, what a player who cannot see the screen needs: the
/// screen's title, the focused button, the puzzle as an anagram, each letter placed and each result. Nothing is said
/// while the player has it off (<see cref="WorldLooks.SpokenPlay"/>).
/// </summary>
public static class SpokenPlay
{
    /// <summary>Says the text when spoken play is on; <paramref name="first"/> silences what is still being said.</summary>
    public static void Say(World world, string text, string language, bool first = false) => Say(world.Looks, world.Services.Speech, text, language, first);

    public static void Say(WorldLooks looks, Engine.Platform.ISpeech speech, string text, string language, bool first = false)
    {
        if (!looks.SpokenPlay || string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        if (first)
        {
            speech.Interrupt();
        }
        speech.Say(text, language);
    }

    /// <summary>
    /// What a button is called aloud: the texts it shows (a hint button's name and price), else the name of its icon in
    /// the language; a tile is its letter, a slot its letter or its number while it is empty.
    /// </summary>
    public static string NameOf(Button button, SpokenTexts texts)
    {
        var shown = button.Owner.GetComponentsInChildren<TextLabel>()
            .Where(label => label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.Text))
            .Select(label => label.Text.Trim());
        string text = string.Join(", ", shown);
        string name = button.Owner.Name;
        if (name.StartsWith("Tile ", StringComparison.Ordinal) && SceneLinks.FirstLabel(button.Owner) is { } letter)
        {
            // a tile shows its letter as a picture; its label, not drawn, still holds the letter
            return letter.Text;
        }
        if (name.StartsWith("Slot ", StringComparison.Ordinal) && int.TryParse(name[5..], out int slot))
        {
            return text.Length > 0 ? texts.SlotFilled(slot + 1, text) : texts.EmptySlot(slot + 1);
        }
        if (text.Length > 0)
        {
            return text;
        }
        return name switch
        {
            "Back" => texts.Back,
            "Sound" => texts.Sound,
            "Gear" => texts.Settings,
            "Rewarded Video" => texts.Video,
            _ when name.StartsWith("Word ", StringComparison.Ordinal) && int.TryParse(name[5..], out int number) => texts.Numbered(number),
            _ => name,
        };
    }
}
