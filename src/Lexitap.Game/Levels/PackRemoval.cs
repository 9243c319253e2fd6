using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Game.Levels;

/// <summary>
/// The question a pack's Remove button brings up in the "My packs" panel: remove it and keep its progress (the
/// first choice, where the keyboard's focus goes), remove it with its progress, or cancel (as Escape does). A note
/// then says what was done, or why nothing was.
/// </summary>
public sealed class PackRemoval : Component
{
    public PackShelf? Shelf;

    /// <summary>The question's panel.</summary>
    public SceneObject? Panel;

    public TextLabel? Question;

    /// <summary>The question, with the pack's title at {0}.</summary>
    public string QuestionText = "{0}?";

    public string Removed = "{0}";

    public string RemovedAll = "{0}";

    /// <summary>The pack's title at {0}, the reason at {1}.</summary>
    public string NotRemoved = "{0}: {1}";

    /// <summary>The pack the question is about, while it is up.</summary>
    public SourceLevels? Pack { get; private set; }

    public void Ask(SourceLevels pack)
    {
        Pack = pack;
        if (Question != null)
        {
            Question.Text = string.Format(CultureInfo.InvariantCulture, QuestionText, pack.Source.Title);
        }
        Panel?.Show();
    }

    public void KeepProgress() => Remove(progressToo: false);

    public void WithProgress() => Remove(progressToo: true);

    public void Cancel()
    {
        Pack = null;
        Panel?.Hide();
    }

    private void Remove(bool progressToo)
    {
        var pack = Pack;
        Cancel();
        if (pack == null || Shelf == null)
        {
            return;
        }
        string title = pack.Source.Title;
        string note = Shelf.Remove(pack.Source.Id, progressToo, Store) is { } problem
            ? string.Format(CultureInfo.InvariantCulture, NotRemoved, title, problem)
            : string.Format(CultureInfo.InvariantCulture, progressToo ? RemovedAll : Removed, title);
        World.Services.Notices.Post(note);
    }
}
