using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Shell;

/// <summary>
/// Spoken screen: the voice of one screen while spoken play is on. It says the screen's title as the screen comes (or
/// as spoken play is turned on), a panel's title as the panel comes up, one utterance for each button the focus ring
/// moves onto, and every notice posted.
/// </summary>
public sealed class SpokenScreen : Component
{
    /// <summary>The screen's title, as it is said when the screen comes.</summary>
    public string Title = "";

    /// <summary>The language the screen speaks.</summary>
    public Language Language = Language.English;

    private KeyFocus? focus;
    private WorldLooks? looks;
    private ISpeech? speech;
    private bool titled;
    private PanelsShown? panels;

    // the frame in which a panel last came up: a ring that follows it onto the panel waits behind its title
    private long panelFrame = -1;
    // panels come up in twos (the success card and the rating prompt): each is named, in the order they came
    private readonly List<ModalPanel> shownPanels = new();
    private bool panelByKey;

    public SpokenTexts Texts => SpokenTexts.For(Language);

    /// <summary>Says a text of the screen's (a refusal's line) when spoken play is on.</summary>
    public void Speak(string text)
    {
        SayPanelTitle();
        SpokenPlay.Say(World, text, Texts.Code);
    }

    protected override void OnEnable()
    {
        // notices may come from a worker (the save reports as it opens): the looks and the voice are taken here
        looks = World.Looks;
        speech = World.Services.Speech;
        World.Services.Notices.Posted += Noticed;
        looks.Changed += LooksChanged;
    }

    protected override void OnDisable()
    {
        World.Services.Notices.Posted -= Noticed;
        if (looks != null)
        {
            looks.Changed -= LooksChanged;
        }
        if (focus != null)
        {
            focus.RingMoved -= Focused;
            focus = null;
        }
        if (panels != null)
        {
            panels.CameUp -= PanelCameUp;
            panels = null;
        }
    }

    protected override void Start()
    {
        SayTitle();
        focus = KeyFocus.In(World);
        if (focus != null)
        {
            focus.RingMoved += Focused;
        }
        panels = ModalPanel.ShownIn(World);
        panels.CameUp += PanelCameUp;
    }

    private void SayTitle()
    {
        if (World.Looks.SpokenPlay && !titled)
        {
            titled = true;
            SpokenPlay.Say(World, Title, Texts.Code, first: true);
        }
    }

    private void LooksChanged()
    {
        if (looks is { SpokenPlay: false })
        {
            titled = false;
            speech?.Interrupt();
            return;
        }
        SayTitle();
    }

    // a ring the player moved cuts what is being said; one that followed a panel coming up waits for the result and
    // the panel's title before it
    private void Focused(Button button)
    {
        SayPanelTitle();
        SpokenPlay.Say(World, SpokenPlay.NameOf(button, Texts), Texts.Code, first: Input.AnyKeyDown && World.Time.Frame != panelFrame);
    }

    // the title waits for the rest of the frame, so that the result that brought the panel up (the solve) comes first
    private void PanelCameUp(ModalPanel panel)
    {
        if (panel.Title != null)
        {
            shownPanels.Add(panel);
            panelFrame = World.Time.Frame;
            panelByKey = Input.AnyKeyDown;
        }
    }

    protected override void Update() => SayPanelTitle();

    /// <summary>
    /// Says the title of a panel that has come up and not yet been named, so that a panel's own first line (the keys
    /// panel's prompt) follows it; a panel brought up with a key cuts what is being said. False when none waits.
    /// </summary>
    public bool SayPanelTitle()
    {
        if (shownPanels.Count == 0)
        {
            return false;
        }
        bool first = panelByKey;
        foreach (var panel in shownPanels)
        {
            // one that went away again in the same frame is not named
            if (panel.IsActiveAndEnabled)
            {
                SpokenPlay.Say(World, panel.Title!.Text, Texts.Code, first);
                first = false;
            }
        }
        shownPanels.Clear();
        return true;
    }

    private void Noticed(string text)
    {
        if (looks != null && speech != null)
        {
            SpokenPlay.Say(looks, speech, text, Texts.Code);
        }
    }
}
