using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Keeps the next word's picture out of sight while the success card of the word before is up: the card stands
/// over the play screen, and the top of the next picture would peek out above it, telling the next answer before
/// its time. The picture's parts come back as soon as the card goes.
/// </summary>
public sealed class PictureUnderCard : Component
{
    /// <summary>The success panel.</summary>
    public SceneObject? Panel;

    /// <summary>The puzzle's picture, its card and shadow, and its clue text; one that has moved to the card is left alone.</summary>
    public List<SceneObject> Parts = new();

    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        bool covered = Panel is { IsDestroyed: false, ActiveInHierarchy: true };
        foreach (var part in Parts)
        {
            if (!part.IsDestroyed && part.Parent == Owner && part.ActiveSelf == covered)
            {
                part.SetActive(!covered);
            }
        }
    }
}
