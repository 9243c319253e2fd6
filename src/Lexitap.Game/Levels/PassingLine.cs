using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>A line of text that comes up to answer a click and goes again a few seconds after the last one.</summary>
public sealed class PassingLine : Component
{
    public const float ShownFor = 3f;

    /// <summary>The line, hidden while there is nothing to say.</summary>
    public TextLabel? Line;

    private float left;

    /// <summary>Shows the text, or keeps it up longer when it is the same.</summary>
    public void Say(string text)
    {
        if (Line == null)
        {
            return;
        }
        Line.Text = text;
        Line.Owner.Show();
        left = ShownFor;
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left -= DeltaTime;
        if (left <= 0f)
        {
            Line?.Owner.Hide();
        }
    }
}
