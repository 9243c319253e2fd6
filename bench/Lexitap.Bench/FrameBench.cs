/*
 * Measures stepping a large, mostly idle scene. Setup builds one world whose tree is a canvas,
 * groups under it and image items under those, and Frame then steps that same world over and over
 * without input. The spinners' angles therefore carry on from call to call.
 */
using BenchmarkDotNet.Attributes;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;

namespace Lexitap.Bench;

/// <summary>One frame of a big scene: 5,000 objects, 100 of them with a per-frame call.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private World world = null!;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected override void Update() => Angle += DeltaTime * 90f;
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new PlatformServices { Store = new MemorySavedState(), Random = new SeededRandom(1) });
        world.LoadSceneNow(w =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            int made = 1;
            // made counts the canvas, groups and items alike, and both loops check it, so the last
            // group stops short once 5,000 objects exist.
            for (int g = 0; made < 5000; g++)
            {
                var group = w.CreateObject("Group" + g, canvas);
                made++;
                for (int i = 0; i < 49 && made < 5000; i++, made++)
                {
                    var o = w.CreateObject("Item" + i, group);
                    o.AddComponent<Image>();
                    // made is still the count before this item: the first group's items see 2 to
                    // 50, so its last one gets the spinner.
                    if (made % 50 == 0)
                    {
                        o.AddComponent<Spinner>();
                    }
                }
            }
        });
        // One frame runs here so that the scene's first is not among those measured.
        world.Step(FrameInput.None, 1f / 60f);
    }

    [Benchmark]
    public void Frame() => world.Step(FrameInput.None, 1f / 60f);
}
