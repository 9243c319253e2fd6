using System.Collections;
using System.Numerics;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>OtklUrovnjaPosle100Slova</c>: switch the level off after 100 words.
/// After a level's last word: shows the level selector with the finished level marked and the next one opened,
/// and removes the finished level's objects about ten seconds later.
/// </summary>
public sealed class OtklUrovnjaPosle100Slova : Component
{
    public const float OpenedSize = 275f;

    /// <summary>The selector's list, moved sideways.</summary>
    public SceneObject? Scroll;

    /// <summary>The horizontal local position that <see cref="Scroll"/> is moved to.</summary>
    public float x;

    /// <summary>The level just finished: item i − 1 is its item, item i the next level's.</summary>
    public int i;

    /// <summary><c>Act</c>: active — the open look of each item.</summary>
    public List<SceneObject> Act = new();

    /// <summary><c>Deact</c>: deactivated — the closed look of each item.</summary>
    public List<SceneObject> Deact = new();

    /// <summary><c>VybUr</c>: choice of level — the level selector, shown by <see cref="Acts"/>.</summary>
    public SceneObject? VybUr;

    /// <summary><c>LevelRod</c>: the level's parent — the root of the finished level's objects.</summary>
    public SceneObject? LevelRod;

    /// <summary>Seconds left until <see cref="LevelRod"/> goes.</summary>
    public float r = 10f;

    public void Acts()
    {
        VybUr?.Show();
        if (Scroll != null)
        {
            Scroll.LocalPosition = new Vector3(x, Scroll.LocalPosition.Y, 0f);
        }
        if (i >= 1 && i < Act.Count && i < Deact.Count)
        {
            Act[i - 1].Hide();
            if (Deact[i - 1].GetComponent<Image>() is { } finished)
            {
                finished.Color = World.Theme.LevelFinished;
            }
            Act[i].GetComponent<Image>()?.SetSize(OpenedSize, OpenedSize);
            Act[i].Show();
            Deact[i - 1].Show();
            Deact[i].Hide();
        }
        StartRoutine(Ads());
    }

    /// <summary>The countdown to the removal of the finished level.</summary>
    public IEnumerator Ads()
    {
        yield return new Wait(0.01f);
        r -= DeltaTime;
        if (r < 0f)
        {
            LevelRod?.Destroy();
        }
        else
        {
            StartRoutine(Ads());
        }
    }
}
