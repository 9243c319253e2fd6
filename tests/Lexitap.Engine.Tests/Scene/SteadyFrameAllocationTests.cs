/*
 * Measures the bytes allocated over 200 frames without input, on a canvas with one button, and
 * expects exactly zero. The host is created for each test case and disposed after it.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Scene;

/// <summary>A frame in which nothing happens leaves nothing for the garbage collector, with or without a notice up.</summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_frame_allocates_nothing(bool withNotice)
    {
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            var button = world.CreateObject("Button", canvas);
            button.AddComponent<Image>().SetSize(200, 100);
            button.AddComponent<Button>().Bind(() => { });
        });
        if (withNotice)
        {
            host.Services.Notices.Post("Progress could not be saved.", stays: true);
        }
        var world = host.World;
        // Lets one-time work such as starts and filling caches finish, so that only the steady
        // state is measured.
        for (int i = 0; i < 100; i++)
        {
            world.Step(FrameInput.None, 1f / 60f);
        }

        // This counter covers the current thread only, so it sees allocations made by Step itself
        // and not those of other threads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            world.Step(FrameInput.None, 1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
