using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// The solved word's celebration on the success panel: when its answer row comes up, the row's letter tiles turn
/// from a slot's face to the success colour one after another, each with a hop, while the panel settles. With calm
/// motion they all wear the success colour at once, and none hops.
/// </summary>
public sealed class AnswerBounce : Component
{
    /// <summary>Seconds before the first tile hops, and between one tile's hop and the next.</summary>
    public const float FirstAfter = 0.1f;
    public const float Between = 0.07f;

    /// <summary>How long a hop lasts and how high it goes.</summary>
    public const float HopTime = 0.3f;
    public const float HopHeight = 36f;

    /// <summary>The tiles of the row, first letter first; each carries its letter's label.</summary>
    public List<Image> Tiles = new();

    private float[] restY = [];
    private double startedAt;
    private bool done;

    /// <summary>Every tile has hopped and wears the success colour.</summary>
    public bool Done => done;

    protected override void Awake() => restY = Tiles.Select(t => t.Owner.LocalPosition.Y).ToArray();

    protected override void OnEnable()
    {
        startedAt = World.Time.Elapsed;
        done = false;
        for (int i = 0; i < Tiles.Count; i++)
        {
            Look(i, success: World.Looks.CalmMotion, lift: 0f);
        }
    }

    protected override void Update()
    {
        if (done)
        {
            return;
        }
        float t = (float)(World.Time.Elapsed - startedAt);
        bool calm = World.Looks.CalmMotion;
        for (int i = 0; i < Tiles.Count; i++)
        {
            float local = t - FirstAfter - i * Between;
            float along = Math.Clamp(local / HopTime, 0f, 1f);
            Look(i, success: calm || local >= 0f, lift: !calm && local >= 0f ? HopHeight * MathF.Sin(MathF.PI * along) : 0f);
        }
        done = calm || t >= FirstAfter + (Tiles.Count - 1) * Between + HopTime;
    }

    private void Look(int i, bool success, float lift)
    {
        var tile = Tiles[i];
        var at = tile.Owner.LocalPosition;
        tile.Owner.LocalPosition = new Vector3(at.X, restY.Length > i ? restY[i] + lift : at.Y, at.Z);
        tile.Color = success ? World.Theme.Success : World.Theme.AnswerTileWaiting;
        var label = tile.Owner.GetComponent<TextLabel>();
        if (label != null)
        {
            label.Color = success ? World.Theme.White : World.Theme.Ink;
        }
    }
}
