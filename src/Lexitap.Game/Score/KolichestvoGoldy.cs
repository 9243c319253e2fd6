using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Score;

/// <summary>
/// <c>KolichestvoGoldy</c>: amount of gold.
/// The gold counter: reads the saved gold on every frame and shows it, or "∞" above 1000.
/// </summary>
public sealed class KolichestvoGoldy : Component
{
    public const string Infinity = "∞";

    /// <summary><c>Golda</c>: gold — the value shown last; the paid hint also stores the new gold here right after spending.</summary>
    public int Golda;

    /// <summary><c>TextGolda</c>: gold text — the label that shows the gold.</summary>
    public TextLabel? TextGolda;

    private readonly NumberText shown = new();

    protected override void Update()
    {
        Golda = Store.Read(SaveKeys.Golda);
        if (TextGolda != null)
        {
            TextGolda.Text = Golda <= 1000 ? shown.Of(Golda) : Infinity;
        }
    }
}
