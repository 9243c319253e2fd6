/*
 * Checks rectangle subtraction by sampling points: a point that lies in the rectangle and in no
 * hole must be under a piece. Random rectangles with up to twelve holes are held to exactly one
 * piece for each such point and none elsewhere. A grid of 64 holes, too many for the piece buffer,
 * is held only to full cover within the rectangle. Both take their points from SamplePoints and
 * decide membership with Inside.
 */
using Lexitap.Desktop.Drawing;

namespace Lexitap.Desktop.Tests.Drawing;

public class RectPiecesTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 12)]
    public void The_pieces_cover_the_rectangle_outside_the_holes_once_and_nothing_else(int seed, int holeCount)
    {
        // A fixed seed gives the same rectangles on each run, so the round named in a failure can
        // be reproduced.
        var random = new Random(seed);
        for (int round = 0; round < 50; round++)
        {
            var rect = RandomRect(random);
            var holes = Enumerable.Range(0, holeCount).Select(_ => RandomRect(random)).ToArray();
            var pieces = new WindowRect[RectPieces.Capacity];
            int n = RectPieces.Subtract(rect, holes, pieces);

            foreach (var (x, y) in SamplePoints())
            {
                bool visible = Inside(rect, x, y) && !holes.Any(h => Inside(h, x, y));
                int covering = pieces.Take(n).Count(p => Inside(p, x, y));
                // A count of 2 would mean overlapping pieces, which would paint a translucent
                // colour twice; 0 at a visible point would be a gap.
                Assert.True(covering == (visible ? 1 : 0), $"round {round}: ({x}, {y}) is under {covering} pieces, visible {visible}");
            }
        }
    }

    [Fact]
    public void With_more_holes_than_room_the_pieces_still_cover_all_that_shows_and_stay_in_the_rectangle()
    {
        var rect = new WindowRect(0f, 0f, 100f, 100f);
        // a grid of small holes: each one cuts every piece it touches
        var holes = Enumerable.Range(0, 64).Select(i => new WindowRect(i % 8 * 12.5f + 2f, i / 8 * 12.5f + 2f, 5f, 5f)).ToArray();
        var pieces = new WindowRect[RectPieces.Capacity];
        int n = RectPieces.Subtract(rect, holes, pieces);

        Assert.InRange(n, 1, RectPieces.Capacity);
        foreach (var (x, y) in SamplePoints())
        {
            bool visible = Inside(rect, x, y) && !holes.Any(h => Inside(h, x, y));
            // Any instead of a count of one: once the room runs out, a piece may lie over a hole,
            // but no visible point may go uncovered.
            bool covered = pieces.Take(n).Any(p => Inside(p, x, y));
            Assert.True(!visible || covered, $"({x}, {y}) shows but no piece covers it");
            Assert.True(covered == false || Inside(rect, x, y), $"({x}, {y}) lies outside the rectangle");
        }
    }

    [Fact]
    public void An_empty_rectangle_has_no_pieces_and_a_hole_over_all_of_it_leaves_none()
    {
        var pieces = new WindowRect[RectPieces.Capacity];
        Assert.Equal(0, RectPieces.Subtract(new WindowRect(5f, 5f, 0f, 10f), [], pieces));
        Assert.Equal(0, RectPieces.Subtract(new WindowRect(5f, 5f, 10f, 10f), [new WindowRect(0f, 0f, 50f, 50f)], pieces));
        // A hole that misses the rectangle does not split it.
        Assert.Equal(1, RectPieces.Subtract(new WindowRect(5f, 5f, 10f, 10f), [new WindowRect(40f, 40f, 5f, 5f)], pieces));
    }

    private static WindowRect RandomRect(Random random)
    {
        // The upper bounds of Next are exclusive. With x = 89 the width is at most 10, so the
        // right edge reaches 99.25 at the furthest, still within the sampled area.
        float x = random.Next(0, 90), y = random.Next(0, 90);
        return new WindowRect(x + 0.25f, y + 0.5f, random.Next(1, 100 - (int)x), random.Next(1, 100 - (int)y));
    }

    // points between the whole and quarter coordinates the rectangles use, so no point lies on an edge
    private static IEnumerable<(float X, float Y)> SamplePoints()
    {
        // Runs from 0.1 to about 100.2, past the furthest edge a rectangle can have, so pieces
        // that spill over to the right or below are caught too.
        for (float y = 0.1f; y < 101f; y += 1.3f)
        {
            for (float x = 0.1f; x < 101f; x += 1.3f)
            {
                yield return (x, y);
            }
        }
    }

    /// <summary>
    /// Left and top edges count as inside, right and bottom ones do not, so a point on the seam of
    /// two pieces belongs to just one of them.
    /// </summary>
    private static bool Inside(WindowRect r, float x, float y) => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
}
