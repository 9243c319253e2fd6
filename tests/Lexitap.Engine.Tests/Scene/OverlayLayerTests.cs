using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Scene;

public sealed class OverlayLayerTests
{
    private readonly List<string> clicks = new();

    // the game's one button fills the canvas, so any touch that gets past the layers lands on it
    private HeadlessHost Screen(HeadlessOptions options, out SceneObject play)
    {
        var host = new HeadlessHost(options: options);
        SceneObject button = null!;
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            button = world.CreateObject("Play", canvas);
            button.AddComponent<Image>().SetSize(1080, 1920);
            button.AddComponent<Button>().Bind(() => clicks.Add("Play"));
        });
        play = button;
        return host;
    }

    [Fact]
    public void The_standard_layers_are_the_notices_then_the_adverts_and_each_sees_what_the_one_before_left()
    {
        var adverts = new Recorder("adverts", takes: false);
        var third = new Recorder("third", takes: false);
        using var host = Screen(new HeadlessOptions { Adverts = adverts, Overlays = standard => [.. standard, third] }, out _);
        Assert.IsType<NoticeLayer>(host.Services.Overlays[0]);
        Assert.Same(adverts, host.Services.Overlays[1]);

        // a touch that begins on a notice is the notices': the layers below and the game never see it
        host.Services.Notices.Post("The save was moved aside.", stays: true);
        host.Step();
        var strips = new List<NoticeStrip>();
        NoticeStrips.Of(host.Services.Notices.Current, host.Services.Text, strips);
        host.Press(host.World.Canvas.ToScreen(strips[0].TextArea.Centre));
        host.Step();
        host.Release();
        host.Step();

        Assert.Equal([0, 0, 0], adverts.Seen[^3..]);
        Assert.Equal([0, 0, 0], third.Seen[^3..]);
        Assert.Empty(clicks);

        // off the notice (the game's button fills the canvas) the touch goes down through every layer, in order, to the game
        var order = new List<string>();
        adverts.Order = third.Order = order;
        host.TapAt(host.World.Canvas.ToScreen(new Vector2(0f, -400f)));
        Assert.Equal(["adverts", "third", "adverts", "third"], order);
        Assert.Equal(1, third.Seen[^2]);
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_layer_that_takes_the_input_leaves_none_to_the_layers_after_it_nor_to_the_game(int at)
    {
        var taker = new Recorder("taker", takes: true);
        var after = new Recorder("after", takes: false);
        using var host = Screen(new HeadlessOptions { Overlays = standard => at == 0 ? [taker, .. standard, after] : [.. standard, taker, after] }, out var play);

        host.Tap(play);
        host.PressKey(Key.Escape);

        Assert.Empty(clicks);
        Assert.All(after.Seen, touches => Assert.Equal(0, touches));
        Assert.Contains(1, taker.Seen);
        Assert.False(host.World.Input.KeyDown(Key.Escape));
    }

    [Fact]
    public void A_layer_added_by_the_host_that_covers_the_game_blocks_its_input_for_the_frame()
    {
        var cover = new Recorder("cover", takes: false) { Covers = true };
        using var host = Screen(new HeadlessOptions { Overlays = standard => [.. standard, cover] }, out var play);

        host.Tap(play);
        Assert.Empty(clicks);
        Assert.True(host.World.InputBlocked);

        cover.Covers = false;
        host.Tap(play);
        Assert.Equal(["Play"], clicks);
        Assert.False(host.World.InputBlocked);
    }

    /// <summary>A layer of the test's own (an advert layer too, to stand in for the adverts): notes the touches it was handed, and takes them all when told to.</summary>
    private sealed class Recorder(string name, bool takes) : IAdvertLayer
    {
        public List<int> Seen { get; } = new();

        public List<string>? Order { get; set; }

        public bool Covers { get; set; }

        public OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input)
        {
            Seen.Add(input.TouchCount);
            Order?.Add(name);
            return new OverlayStep(takes ? FrameInput.None : input, Covers);
        }
    }
}
