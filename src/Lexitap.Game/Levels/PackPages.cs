using System.Globalization;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;

namespace Lexitap.Game.Levels;

/// <summary>
/// The pages of the "My packs" panel: every installed pack of the menu's language, each a heading followed by rows
/// of its level buttons, as many pages as they fill. The wheel over the panel, Page Up and Page Down and the
/// panel's arrows turn the pages. A pack installed or removed while the panel is up shows at once: the lines are
/// filled again whenever the catalogue changes.
/// </summary>
public sealed class PackPages : Component
{
    /// <summary>Level buttons on a line.</summary>
    public const int LevelsPerLine = 3;

    public LevelCatalog? Catalog;

    public Alphabet Language = Alphabet.English;

    /// <summary>The lines of a page, top to bottom, made by the panel's builder.</summary>
    public List<PackLine> Lines = new();

    /// <summary>The line shown when the language has no pack.</summary>
    public SceneObject? None;

    /// <summary>"2 / 3", with the arrows that turn the pages; hidden while everything fits on one.</summary>
    public SceneObject? Pager;

    public TextLabel? PageLabel;

    public Button? Previous;

    public Button? Following;

    /// <summary>Where the wheel turns the pages.</summary>
    public SceneObject? WheelArea;

    /// <summary>Whether the headings show their pack's Remove button.</summary>
    public bool CanRemove = true;

    /// <summary>The caption before a level's figures: "Level".</summary>
    public string LevelWord = "Level";

    /// <summary>Under a pack's title: its author at {0}, its version at {1}.</summary>
    public string Byline = "{0} · {1}";

    /// <summary>The page shown of how many.</summary>
    public string PageFormat = "{0} / {1}";

    /// <summary>A panel over the pages (the Remove button's question): while it is up, the keys and the wheel are its.</summary>
    public SceneObject? Over;

    /// <summary>What a pack's Remove button asks.</summary>
    public Action<SourceLevels>? AskRemove;

    private int seen = -1;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    public int Pages { get; private set; } = 1;

    /// <summary>The packs of the language, in the catalogue's order.</summary>
    public IReadOnlyList<SourceLevels> Packs => Catalog?.Sources.Where(s => !s.Source.IsShipped && s.Source.Languages.Contains(Language)).ToList() ?? [];

    /// <summary>The level buttons on the page shown, grouped by pack.</summary>
    public IReadOnlyList<IReadOnlyList<PackLevelButton>> Shown => Lines
        .Where(line => line.Root.ActiveSelf && line.Row.ActiveSelf && line.Pack != null)
        .GroupBy(line => line.Pack!)
        .Select(group => (IReadOnlyList<PackLevelButton>)group.SelectMany(line => line.Levels.Where(b => b.Owner.ActiveSelf)).ToList())
        .ToList();

    /// <summary>The Remove button of each pack whose heading is on the page shown.</summary>
    public IReadOnlyList<(SourceLevels Pack, Button Remove)> Removable => Lines
        .Where(line => line.Root.ActiveSelf && line.Heading.ActiveSelf && line.Pack != null)
        .Select(line => (line.Pack!, line.Remove))
        .ToList();

    public void Turn(int by)
    {
        Fill(Page + by);
    }

    /// <summary>The page's remove button for the pack, bound by the builder to each line's own.</summary>
    public void RemoveOn(PackLine line)
    {
        if (line.Pack != null)
        {
            AskRemove?.Invoke(line.Pack);
        }
    }

    protected override void OnEnable()
    {
        Fill(Page);
    }

    protected override void Update()
    {
        if (Catalog != null && Catalog.Changes != seen)
        {
            Fill(Page);
        }
        var input = Input;
        if (Over is { ActiveSelf: true })
        {
            return;
        }
        if (input.KeyDown(Key.PageDown) || (input.TouchCount == 0 && input.Wheel < 0f && OverWheelArea(input)))
        {
            Turn(1);
        }
        else if (input.KeyDown(Key.PageUp) || (input.TouchCount == 0 && input.Wheel > 0f && OverWheelArea(input)))
        {
            Turn(-1);
        }
    }

    private bool OverWheelArea(FrameInput input) =>
        WheelArea == null || (input.Pointer is { } at && ScreenRects.Of(WheelArea).Contains(at));

    /// <summary>What the lines show, page after page: a heading, then the rows of its levels.</summary>
    private List<List<(SourceLevels Pack, int FirstLevel)>> Paginate()
    {
        int perPage = Math.Max(2, Lines.Count);
        var pages = new List<List<(SourceLevels, int)>> { new() };
        foreach (var pack in Packs)
        {
            int levels = pack.Levels(Language).Count;
            var entries = new List<(SourceLevels, int)> { (pack, -1) };
            for (int first = 0; first < levels; first += LevelsPerLine)
            {
                entries.Add((pack, first));
            }
            foreach (var entry in entries)
            {
                // a heading never ends a page: its first row comes with it
                bool heading = entry.Item2 < 0;
                if (pages[^1].Count == perPage || (heading && pages[^1].Count == perPage - 1 && entries.Count > 1))
                {
                    pages.Add(new());
                }
                pages[^1].Add(entry);
            }
        }
        if (pages.Count > 1 && pages[^1].Count == 0)
        {
            pages.RemoveAt(pages.Count - 1);
        }
        return pages;
    }

    private void Fill(int page)
    {
        seen = Catalog?.Changes ?? 0;
        var pages = Paginate();
        Pages = pages.Count;
        Page = Math.Clamp(page, 0, Pages - 1);
        var shown = pages[Page];
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (i >= shown.Count)
            {
                line.Pack = null;
                line.Root.Hide();
                continue;
            }
            var (pack, first) = shown[i];
            line.Pack = pack;
            line.Root.Show();
            if (first < 0)
            {
                line.Row.Hide();
                line.Heading.Show();
                line.Title.Text = pack.Source.Title;
                line.Byline.Text = string.Format(CultureInfo.InvariantCulture, Byline, pack.Source.Author, pack.Source.Version);
                line.Remove.Owner.SetActive(CanRemove);
            }
            else
            {
                line.Heading.Hide();
                line.Row.Show();
                FillLevels(line, pack, first);
            }
        }
        None?.SetActive(Packs.Count == 0);
        Pager?.SetActive(Pages > 1);
        if (PageLabel != null)
        {
            PageLabel.Text = string.Format(CultureInfo.InvariantCulture, PageFormat, Page + 1, Pages);
        }
        // an arrow that leads nowhere is shut and not shown
        if (Previous != null)
        {
            Previous.Interactable = Page > 0;
            Previous.Owner.SetActive(Page > 0);
        }
        if (Following != null)
        {
            Following.Interactable = Page < Pages - 1;
            Following.Owner.SetActive(Page < Pages - 1);
        }
    }

    private void FillLevels(PackLine line, SourceLevels pack, int first)
    {
        var levels = pack.Levels(Language);
        for (int k = 0; k < line.Levels.Count; k++)
        {
            var look = line.Levels[k];
            int at = first + k;
            if (at >= levels.Count)
            {
                look.Owner.Hide();
                continue;
            }
            var level = levels[at];
            look.Name = $"{LevelWord} {level.Number.ToString(CultureInfo.InvariantCulture)}";
            look.Keys = Keys(pack.Source, level);
            look.PreviousKeys = at > 0 ? Keys(pack.Source, levels[at - 1]) : [];
            look.Playable = level.Loaded;
            look.Scene = pack.Scene(Language, level.Number);
            look.Owner.Show();
            look.Refresh();
        }
    }

    private List<string> Keys(ContentSource source, PackResult level) =>
        (level.Level?.Puzzles ?? []).Select(p => source.SolvedFlag(level.Number, Language, p.Answer)!).ToList();
}
