using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>UmenshenieIkinki</c>: shrinking of the icon ("Ikinki" for "Ikonki": spelt so on purpose: the saved scenes and other components use this name; do not correct it).
/// Shrinks an image that was blown up (a newly opened level's item) back to 200 wide, 3 units at a time; with calm
/// motion it is back at once.
/// </summary>
public sealed class UmenshenieIkinki : Component
{
    /// <summary><c>ImageUmen</c>: image to shrink — the image of the component's own object, taken when it starts.</summary>
    private Image? ImageUmen;

    protected override void Start() => ImageUmen = Owner.GetComponent<Image>();

    public void StartAct() => StartRoutine(Act());

    public IEnumerator Act()
    {
        if (ImageUmen != null && ImageUmen.Width > 200f && Owner.ActiveInHierarchy && World.Looks.CalmMotion)
        {
            ImageUmen.SetSize(200f, 200f);
        }
        else if (ImageUmen != null && ImageUmen.Width > 200f && Owner.ActiveInHierarchy)
        {
            ImageUmen.Width -= 3f;
            ImageUmen.Height -= 3f;
            yield return new Wait(0.01f);
            StartRoutine(Act());
        }
    }
}
