using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Engine.Tests.Ui;

/// <summary>
/// A screen in two columns: the buttons of a block (a list in its own view, on the right) are read together, after
/// the column on its left, though the block's rows stand level with that column's.
/// </summary>
public sealed class ReadingBlockTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// "Top" across the top, "Left 1" and "Left 2" down the left, a view on the right holding "Row 1" (higher than
    /// "Left 1") and "Row 2" (between the two), and "Foot" at the bottom.
    /// </summary>
    private FocusOrder Screen(bool block)
    {
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            Button(canvas, "Top", 0, 800, 800);
            Button(canvas, "Left 1", -300, 300, 300);
            Button(canvas, "Left 2", -300, -200, 300);
            var view = Image(canvas, "View", 250, 100, 400, 1000);
            if (block)
            {
                view.Owner.AddComponent<ReadingBlock>();
            }
            Button(view.Owner, "Row 2", 0, 0, 300);
            Button(view.Owner, "Row 1", 0, 400, 300);
            Button(canvas, "Foot", 0, -800, 800);
        });
        host.Step();
        var order = new FocusOrder();
        order.Collect(host.World);
        return order;
    }

    [Theory]
    [InlineData(true, "Top,Left 1,Left 2,Row 1,Row 2,Foot")]
    [InlineData(false, "Top,Row 1,Left 1,Row 2,Left 2,Foot")]
    public void A_block_is_read_after_the_column_beside_it_and_before_what_stands_below(bool block, string expected)
    {
        var order = Screen(block);
        Assert.Equal(expected, string.Join(",", order.Buttons.Select(b => b.Owner.Name)));
    }

    /// <summary>
    /// Two columns of "A 1", "A 2" (left) and "B 1", "B 2" (right), rows level with each other, each column on an
    /// object with no image of its own, and "Foot" under both.
    /// </summary>
    private FocusOrder Columns(bool blocks)
    {
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            foreach (var (name, x) in new[] { ("A", -250f), ("B", 250f) })
            {
                var column = world.CreateObject("Column " + name, canvas);
                if (blocks)
                {
                    column.AddComponent<ReadingBlock>();
                }
                Button(column, name + " 1", x, 300, 400);
                Button(column, name + " 2", x, 100, 400);
            }
            Button(canvas, "Foot", 0, -300, 800);
        });
        host.Step();
        var order = new FocusOrder();
        order.Collect(host.World);
        return order;
    }

    [Theory]
    [InlineData(true, "A 1,A 2,B 1,B 2,Foot")]
    [InlineData(false, "A 1,B 1,A 2,B 2,Foot")]
    public void Columns_with_no_image_of_their_own_are_blocks_round_their_buttons_read_one_after_the_other(bool blocks, string expected)
    {
        var order = Columns(blocks);
        Assert.Equal(expected, string.Join(",", order.Buttons.Select(b => b.Owner.Name)));
    }

    [Fact]
    public void Reading_a_screen_with_a_block_again_allocates_nothing()
    {
        var order = Screen(block: true);
        for (int i = 0; i < 10; i++)
        {
            order.Collect(host.World);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            order.Collect(host.World);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Button(SceneObject parent, string name, float x, float y, float width) =>
        Image(parent, name, x, y, width, 100).Owner.AddComponent<Button>().Bind(() => { });

    private static Image Image(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.World.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        var image = o.AddComponent<Image>();
        image.Width = width;
        image.Height = height;
        return image;
    }
}
