using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>UvelIkonki</c>: enlarge the icon.
/// Grows a tile copy in its letter slot from nothing to <see cref="x"/>, 2 units at a time; with calm motion
/// (chosen while it grows) it is at <see cref="x"/> at its next step.
/// </summary>
public sealed class UvelIkonki : Component
{
    /// <summary><c>Img</c>: image — of the component's own object, taken when it starts.</summary>
    private Image? Img;

    /// <summary>The width at which growth stops.</summary>
    public float x;

    protected override void Start() => Img = Owner.GetComponent<Image>();

    public void Act() => StartRoutine(Acts());

    public IEnumerator Acts()
    {
        yield return new Wait(0.01f);
        for (int step = 0; step < 3; step++)
        {
            if (Img == null || Img.Width >= x)
            {
                yield break;
            }
            if (World.Looks.CalmMotion)
            {
                Img.SetSize(x, x);
                yield break;
            }
            Img.Width += 2f;
            Img.Height += 2f;
        }
        StartRoutine(Acts());
    }
}
