using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Start;

/// <summary>The start screen's counter: every click is saved, so the count survives a restart.</summary>
public sealed class ClickCounter : Component
{
    public TextLabel? Label;

    public void Act()
    {
        Store.Write(SaveKeys.StartClicks, Store.Read(SaveKeys.StartClicks) + 1);
        Show();
    }

    protected override void Start() => Show();

    private void Show()
    {
        if (Label != null)
        {
            Label.Text = "Clicks: " + Store.Read(SaveKeys.StartClicks);
        }
    }
}
