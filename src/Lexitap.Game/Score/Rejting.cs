using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Score;

/// <summary>
/// <c>Rejting</c>: rating.
/// The rating counter: shows a cached rating that is re-read when it starts and after each solve.
/// </summary>
public sealed class Rejting : Component
{
    /// <summary><c>TextRejting</c>: rating text — the label that shows the rating.</summary>
    public TextLabel? TextRejting;

    /// <summary><c>IntRejting</c>: rating as a number — as of the last <see cref="ReloadRating"/>.</summary>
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
