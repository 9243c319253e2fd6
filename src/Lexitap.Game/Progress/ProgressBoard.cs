using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>
/// The progress panel's behaviour: it lists the backups as it opens (date, gold, rating, words per language),
/// restores one or imports the newest export after asking, and exports. A restore or an import checks the
/// values whole first, backs up the progress it replaces, then puts the new values in place in one frame and
/// opens the menu of the language they hold; anything wrong changes nothing and is said on the panel.
/// </summary>
public sealed class ProgressBoard : Component
{
    public ProgressTexts Texts = ProgressTexts.For(Content.Alphabet.English);

    /// <summary>The panel: its shade and card.</summary>
    public SceneObject? Panel;

    public List<BackupRow> Rows = new();

    /// <summary>The line that says there are no backups yet.</summary>
    public TextLabel? Empty;

    /// <summary>What the last action came to.</summary>
    public TextLabel? Status;

    /// <summary>The question before a restore or an import, and its text.</summary>
    public SceneObject? Confirm;

    public TextLabel? Question;

    /// <summary>The caption of the answer yes: restore, or import.</summary>
    public TextLabel? Yes;

    /// <summary>The scene's record of play, whose unsaved seconds belong to the progress being replaced.</summary>
    public PlayRecord? Record;

    private readonly List<ProgressCopy> listed = new();
    private ProgressCopy? asked;

    private IProgressCopies Copies => World.Services.Copies;

    public void Open()
    {
        Panel?.Show();
        Confirm?.Hide();
        SetStatus("");
        Refresh();
    }

    public void Close() => Panel?.Hide();

    /// <summary>Asks before restoring the backup of row <paramref name="row"/>.</summary>
    public void AskRestore(int row)
    {
        if (row >= listed.Count)
        {
            return;
        }
        Ask(listed[row], string.Format(Texts.AskRestore, ProgressTexts.When(listed[row].Made)), Texts.Restore);
    }

    /// <summary>Asks before importing the newest export, or says why there is none to import.</summary>
    public void AskImport()
    {
        var export = Copies.NewestExport();
        if (export == null)
        {
            SetStatus(Texts.NoExport);
            return;
        }
        if (ProblemOf(export) is { } problem)
        {
            SetStatus(string.Format(Texts.CannotImport, problem));
            return;
        }
        Ask(export, string.Format(Texts.AskImport, export.Path), Texts.Import);
    }

    public void Cancel()
    {
        asked = null;
        Confirm?.Hide();
    }

    /// <summary>The answer yes: back up what there is, then put the asked-for values in its place.</summary>
    public void Replace()
    {
        var copy = asked;
        Cancel();
        if (copy == null)
        {
            return;
        }
        if (ProblemOf(copy) is { } problem)
        {
            SetStatus(string.Format(Texts.CannotImport, problem));
            return;
        }
        if (Copies.BackUpNow() is { } notBackedUp)
        {
            SetStatus(string.Format(Texts.NotReplaced, notBackedUp));
            return;
        }
        ProgressReplace.Apply(Store, copy.Values!);
        Record?.Forget();
        World.Services.Notices.Post(string.Format(Texts.Replaced, copy.Name));
        var language = LanguageFlags.RussianFirst(Store);
        World.LoadScene(language is { } l ? SceneNumbers.Menu(l) : SceneNumbers.Start);
    }

    public void Export()
    {
        var outcome = Copies.Export();
        SetStatus(outcome.Path != null ? string.Format(Texts.Exported, outcome.Path) : string.Format(Texts.NotExported, outcome.Problem));
    }

    private void Ask(ProgressCopy copy, string question, string yes)
    {
        asked = copy;
        if (Yes != null)
        {
            Yes.Text = yes;
        }
        if (Question != null)
        {
            Question.Text = question + " " + Texts.BackedUpFirst;
        }
        Confirm?.Show();
        Confirm?.SetAsLastSibling();
    }

    private static string? ProblemOf(ProgressCopy copy) => copy.Values is { } values ? ProgressCheck.Problem(values) : copy.Problem;

    private void Refresh()
    {
        listed.Clear();
        listed.AddRange(Copies.Backups().Take(Rows.Count));
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (i >= listed.Count)
            {
                row.Row.Hide();
                continue;
            }
            var copy = listed[i];
            row.Row.Show();
            row.When.Text = ProgressTexts.When(copy.Made);
            string? problem = ProblemOf(copy);
            row.Figures.Text = copy.Values != null && problem == null
                ? Texts.Figures(ProgressSummary.Of(copy.Values))
                : string.Format(Texts.Unreadable, problem);
            row.Restore.Interactable = problem == null;
        }
        if (Empty != null)
        {
            Empty.Owner.SetActive(listed.Count == 0);
        }
    }

    private void SetStatus(string text)
    {
        if (Status != null)
        {
            Status.Text = text;
        }
    }
}
