using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Storage;

public sealed class FrameCommitTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    /// <summary>A solve in miniature: on its frame it sets a flag, adds gold and adds rating.</summary>
    private sealed class SolveWriter : Component
    {
        public long OnFrame = 3;

        protected override void Update()
        {
            if (World.Time.Frame == OnFrame)
            {
                Store.Write("Level1Slovo1", 1);
                Store.Write("Golda", Store.Read("Golda") + 1);
                Store.Write("Rejting", Store.Read("Rejting") + 5);
                Store.Write("Golda", Store.Read("Golda") + 1);
            }
        }
    }

    /// <summary>Runs after the writer in the same frame and looks at what memory and the file hold.</summary>
    private sealed class Probe : Component
    {
        public SaveFolder? Save;
        public int GoldInMemory;
        public Dictionary<string, long> OnDisk = new();

        protected override void Update()
        {
            if (World.Time.Frame == 3)
            {
                GoldInMemory = Store.Read("Golda");
                OnDisk = Save!.ReadDisk();
            }
        }
    }

    [Fact]
    public void TheWritesOfAFrameReachTheFileTogetherAtItsEnd()
    {
        Probe probe = null!;
        using (var host = new HeadlessHost(options: new HeadlessOptions { Store = save.Open() }))
        {
            host.Load(world =>
            {
                world.CreateObject("Writer").AddComponent<SolveWriter>();
                probe = world.CreateObject("Probe").AddComponent<Probe>();
                probe.Save = save;
            });
            host.Step(2);
            Assert.Empty(save.ReadDisk());

            host.Step();
            // in the frame: memory has the solve, the file has none of it
            Assert.Equal(2, probe.GoldInMemory);
            Assert.Empty(probe.OnDisk);
            // after the frame: all of it
            Assert.Equal(Solved, save.ReadDisk());
        }

        save.Session(store =>
        {
            Assert.Equal(1, store.Read("Level1Slovo1"));
            Assert.Equal(2, store.Read("Golda"));
            Assert.Equal(5, store.Read("Rejting"));
        });
        Assert.Empty(save.Reports);
    }

    private static readonly Dictionary<string, long> Solved = new()
    {
        ["Level1Slovo1"] = 1,
        ["Golda"] = 2,
        ["Rejting"] = 5,
    };
}
