using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Hints;

/// <summary>The rating counter: shows a cached rating that is re-read when it starts and after each solve.</summary>
public sealed class Rejting : Component
{
    public TextLabel? TextRejting;

    /// <summary>The rating as of the last <see cref="ReloadRating"/>.</summary>
    public int IntRejting;

    private readonly NumberText shown = new();

    protected override void Start() => ReloadRating();

    public void ReloadRating() => IntRejting = Store.Read(SaveKeys.Rejting);

    protected override void Update()
    {
        if (TextRejting != null)
        {
            TextRejting.Text = shown.Of(IntRejting);
        }
    }
}
