using Lexitap.Desktop.Platform;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Platform;

public sealed class WindowRestoreTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 1280, 1024);

    private static WindowPlacement At(int x, int y, int width = 540, int height = 960, bool fullScreen = false) =>
        new() { X = x, Y = y, Width = width, Height = height, FullScreen = fullScreen };

    [Fact]
    public void Nothing_kept_or_a_kept_size_of_nothing_leaves_the_first_start_layout()
    {
        Assert.Null(WindowRestore.Decide(null, [Left]));
        Assert.Null(WindowRestore.Decide(At(10, 10, width: 0), [Left]));
    }

    public static TheoryData<WindowPlacement, MonitorArea[], WindowRestore.Choice> Cases => new()
    {
        // on the left monitor: size and place as kept
        { At(100, 50), [Left, Right], new(540, 960, (100, 50), false) },
        // on the right monitor, which is still there
        { At(2000, 10, fullScreen: true), [Left, Right], new(540, 960, (2000, 10), true) },
        // the right monitor is gone: the place is ignored, the size kept
        { At(2000, 10), [Left], new(540, 960, null, false) },
        // a place far off every monitor
        { At(-5000, -5000), [Left, Right], new(540, 960, null, false) },
        // too small for the game, and taller than the monitor it lands on
        { At(10, 10, width: 100, height: 4000), [Left], new(270, 1080, (10, 10), false) },
        // a place on no monitor: the size still fits the monitor the window opens on
        { At(2000, 10, width: 3000, height: 3000), [Left], new(1920, 1080, null, false) },
        { At(-5000, -5000, width: 1500, height: 1200), [Right, Left], new(1280, 1024, null, false) },
    };

    /// <summary>Hand-edited sizes that once crashed the window system at every start, each far off every monitor.</summary>
    public static TheoryData<int, int> HugeSizes => new()
    {
        { 100000, 100000 },
        { 40000, 100000 },
        { 2147483647, 100000 },
        { 2147483647, 2147483647 },
        { 65536, 100000 },
        { 131072, 2147483647 },
        { 100000, -2147483648 },
    };

    [Theory]
    [MemberData(nameof(HugeSizes))]
    public void A_size_no_monitor_can_show_is_cut_to_the_monitor_the_window_opens_on_wherever_its_place(int size, int place)
    {
        foreach (var (monitors, current, expected) in new (MonitorArea[], int, MonitorArea)[] { ([Left, Right], 0, Left), ([Left, Right], 1, Right), ([Right], 5, Right) })
        {
            var choice = WindowRestore.Decide(At(place, place, width: size, height: size), monitors, current);

            Assert.Equal(new WindowRestore.Choice(expected.Width, expected.Height, null, false), choice);
        }
        // with no monitor reported at all, still no bigger than a common screen
        Assert.Equal(new WindowRestore.Choice(1920, 1080, null, false), WindowRestore.Decide(At(place, place, width: size, height: size), []));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_comes_back_where_it_was_while_that_place_is_on_a_monitor(WindowPlacement saved, MonitorArea[] monitors, WindowRestore.Choice expected)
    {
        Assert.Equal(expected, WindowRestore.Decide(saved, monitors));
    }
}
