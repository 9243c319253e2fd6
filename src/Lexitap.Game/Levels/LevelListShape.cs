using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// The level list in the canvas's present shape: the two-column list on the portrait canvas, a grid of more
/// columns on the landscape one (the screen's <see cref="ShapeLayout"/> moves the items themselves). At a turn it hands
/// the carousel its travel and the keys their grid, puts the current level's band behind its row, and keeps the list
/// where the player left it: back at the height it had in the new shape when it has not been moved since the last
/// turn, else at its height within the new travel, moved to the nearest stop that shows the item the ring is on (else
/// the current level) whole when that height does not. (A ring on the list is then brought into view by the keys.)
/// </summary>
public sealed class LevelListShape : Component
{
    public ScrollBar? Carousel;

    public LevelListKeys? Keys;

    /// <summary>Where the list learns which level is current.</summary>
    public FinishedLooks? Looks;

    /// <summary>The band behind the current level's row.</summary>
    public Image? Band;

    public ListGrid Portrait = null!;

    public ListGrid Landscape = null!;

    private readonly Dictionary<CanvasShape, float> heightIn = new();
    private CanvasShape arranged = CanvasShape.Portrait;
    private float heightSet = float.NaN;
    private bool started;

    // where the looks put the band on the portrait list
    private Vector3 bandAt;
    private Vector2 bandSize;

    public ListGrid GridOf(CanvasShape shape) => shape == CanvasShape.Landscape ? Landscape : Portrait;

    protected override void OnEnable() => World.Canvas.ShapeChanged += Turned;

    protected override void OnDisable() => World.Canvas.ShapeChanged -= Turned;

    // the list has chosen its current level by now (its looks start before this); a canvas already wide is a turn
    // from the portrait list it was built as
    protected override void Start()
    {
        started = true;
        if (Band != null)
        {
            bandAt = Band.Owner.LocalPosition;
            bandSize = new Vector2(Band.Width, Band.Height);
        }
        Arrange(World.Canvas.Shape);
        PlaceBand();
    }

    private void Turned(CanvasShape shape)
    {
        if (started)
        {
            Arrange(shape);
            PlaceBand();
        }
    }

    private void Arrange(CanvasShape shape)
    {
        var grid = GridOf(shape);
        Keys?.Regrid(grid);
        if (Carousel == null)
        {
            return;
        }
        Carousel.Highest = grid.Highest;
        if (shape == arranged || Carousel.Scroll is not { } list)
        {
            return;
        }
        float height = list.LocalPosition.Y;
        bool unmoved = height == heightSet;
        heightIn[arranged] = height;
        arranged = shape;
        int kept = Keys?.Ringed is >= 0 and var ringed ? ringed : Looks?.Current ?? -1;
        float next;
        if (unmoved && heightIn.TryGetValue(shape, out float left))
        {
            next = left;
        }
        else
        {
            next = Math.Clamp(height, ScrollBar.Bottom, grid.Highest);
            if (kept >= 0 && !grid.Shows(kept, next))
            {
                next = grid.StopShowing(kept, next);
            }
        }
        if (next != height)
        {
            Carousel.MoveTo(next);
        }
        heightSet = list.LocalPosition.Y;
    }

    private void PlaceBand()
    {
        if (Band == null || Looks is not { Current: >= 0 } looks)
        {
            return;
        }
        if (arranged == CanvasShape.Portrait)
        {
            Band.Owner.LocalPosition = bandAt;
            (Band.Width, Band.Height) = (bandSize.X, bandSize.Y);
            return;
        }
        var scale = World.Scale;
        Band.Owner.LocalPosition = new Vector3(bandAt.X, scale.Size(-Landscape.RowHeight(looks.Current)), bandAt.Z);
        Band.Width = scale.Size(Landscape.BandWidth);
        Band.Height = scale.Size(Landscape.BandHeight);
    }
}
