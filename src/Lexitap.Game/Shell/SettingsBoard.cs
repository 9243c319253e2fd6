using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Shell;

/// <summary>
/// The settings panel's rows: each press steps its row to the next choice, which holds at once (the world's looks,
/// the sound switch, the window) and is kept in lexitap.json; the row's value shows what holds now. The panel opens
/// over whatever the screen shows and leaves it as it was.
/// </summary>
public sealed class SettingsBoard : Component
{
    /// <summary>The panel's shade, up while the panel is open.</summary>
    public SceneObject? Panel;

    public SettingsTexts Texts = SettingsTexts.For(null);

    /// <summary>The sound row's own switch, the rules' switch with its picture on the row.</summary>
    public VklVyklZvuk? Sound;

    public TextLabel? SoundValue;
    public TextLabel? ThemeValue;
    public TextLabel? TextSizeValue;
    public TextLabel? MotionValue;
    public TextLabel? SpokenPlayValue;
    public TextLabel? FullScreenValue;

    /// <summary>Why spoken play cannot speak here, under its row; hidden while the host has a voice.</summary>
    public TextLabel? SpeechNote;

    public Button? FullScreenButton;
    public Button? KeysButton;

    private bool? fullScreenShown;

    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    public void Open()
    {
        Panel?.Show();
        Panel?.SetAsLastSibling();
        Refresh();
    }

    public void Close() => Panel?.Hide();

    /// <summary>F2 and the top bar's button: opens the panel, or closes it when it is open.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    /// <summary>Sound on and off through the rules' switch; every switch on screen shows the new state.</summary>
    public void SoundRow()
    {
        Sound?.Act();
        foreach (var root in World.Roots)
        {
            foreach (var other in root.GetComponentsInChildren<VklVyklZvuk>(includeInactive: true))
            {
                other.ShowStored();
            }
        }
        Refresh();
    }

    public void ThemeRow()
    {
        var themes = Theme.ByName.Values.ToList();
        var next = themes[(themes.IndexOf(World.Theme) + 1) % themes.Count];
        World.Looks.Theme = next;
        Keep("theme", Quoted(LookChoices.NameOf(next)));
    }

    public void TextSizeRow()
    {
        int now = LookChoices.PercentOf(World.Scale);
        int next = LookChoices.TextSizes.FirstOrDefault(size => size > now, LookChoices.TextSizes[0]);
        World.Looks.Scale = LookChoices.ScaleOf(next);
        Keep("text-size", next.ToString(CultureInfo.InvariantCulture));
    }

    public void MotionRow()
    {
        var next = World.Looks.Motion switch
        {
            MotionChoice.On => MotionChoice.Off,
            MotionChoice.Off => MotionChoice.FollowDesktop,
            _ => MotionChoice.On,
        };
        World.Looks.Motion = next;
        Keep("motion", Quoted(LookChoices.NameOf(next)));
    }

    public void SpokenPlayRow()
    {
        World.Looks.SpokenPlay = !World.Looks.SpokenPlay;
        Keep("spoken-play", World.Looks.SpokenPlay ? "true" : "false");
    }

    /// <summary>Full screen and back, the way F11 goes; the window's own value in lexitap.json keeps it at quit.</summary>
    public void FullScreenRow()
    {
        PanelSeams.Of(World).FullScreen?.ToggleFullScreen();
        Refresh();
    }

    public void KeysRow() => PanelSeams.Of(World).OpenKeys?.Invoke(World);

    /// <summary>Every row's value as it holds now.</summary>
    public void Refresh()
    {
        var looks = World.Looks;
        var t = Texts;
        Set(SoundValue, SoundSetting.IsOff(Store) ? t.Off : t.On);
        Set(ThemeValue, looks.Theme == Theme.HighContrast ? t.HighContrast : t.Standard);
        Set(TextSizeValue, LookChoices.PercentOf(looks.Scale).ToString(CultureInfo.InvariantCulture) + " %");
        Set(MotionValue, looks.Motion switch { MotionChoice.On => t.On, MotionChoice.Off => t.Off, _ => t.FollowDesktop });
        Set(SpokenPlayValue, looks.SpokenPlay ? t.On : t.Off);
        if (SpeechNote != null)
        {
            var why = World.Services.Speech.Unavailable;
            SpeechNote.Text = why == null ? "" : t.NoVoice + ": " + t.Reason(why);
            SpeechNote.Owner.SetActive(why != null);
        }
        var seams = PanelSeams.Of(World);
        fullScreenShown = seams.FullScreen?.IsFullScreen;
        Set(FullScreenValue, fullScreenShown == true ? t.On : t.Off);
        if (FullScreenButton != null)
        {
            FullScreenButton.Interactable = seams.FullScreen != null;
        }
        if (KeysButton != null)
        {
            KeysButton.Interactable = seams.OpenKeys != null;
        }
    }

    protected override void OnEnable() => World.Looks.Changed += LooksChanged;

    protected override void OnDisable() => World.Looks.Changed -= LooksChanged;

    protected override void Update()
    {
        // F11 may switch the window while the panel is up
        if (IsOpen && PanelSeams.Of(World).FullScreen?.IsFullScreen != fullScreenShown)
        {
            Refresh();
        }
    }

    // a theme, a size or a voice chosen elsewhere (the command line, a test) shows in the rows at once
    private void LooksChanged() => Refresh();

    private void Keep(string name, string value) => PanelSeams.Of(World).Keeper?.Keep(name, value);

    private static string Quoted(string name) => "\"" + name + "\"";

    private static void Set(TextLabel? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
