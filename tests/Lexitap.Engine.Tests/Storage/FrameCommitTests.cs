using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;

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

    /// <summary>On its frame, writes (or wipes everything and then writes) and then fails, as a fault in the middle of a solve would.</summary>
    private sealed class ThrowingWriter : Component
    {
        public long OnFrame = 3;
        public bool WipeFirst;

        protected override void Update()
        {
            if (World.Time.Frame == OnFrame)
            {
                if (WipeFirst)
                {
                    Store.DeleteAll();
                }
                Store.Write("Golda", Store.Read("Golda") + 100);
                Store.Write("Level1Slovo2", 1);
                throw new InvalidOperationException("a fault in the middle of the frame");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_throws_leaves_nothing_of_itself_in_the_file_not_even_when_the_store_closes(bool wipeFirst)
    {
        var store = save.Open();
        using (var host = new HeadlessHost(options: new HeadlessOptions { Store = store }))
        {
            host.Load(world =>
            {
                world.CreateObject("Writer").AddComponent<SolveWriter>().OnFrame = 1;
                world.CreateObject("Thrower").AddComponent<ThrowingWriter>().WipeFirst = wipeFirst;
            });
            host.Step(2);

            Assert.Throws<InvalidOperationException>(() => host.Step());

            // memory is back where the frame found it, as is the file
            Assert.Equal(2, store.Read("Golda"));
            Assert.Equal(0, store.Read("Level1Slovo2"));
            Assert.Equal(Solved, save.ReadDisk());
            // the host's way out: the store closes, committing whatever is still queued
            ((IDisposable)store).Dispose();
        }

        Assert.Equal(Solved, save.ReadDisk());
        Assert.Empty(save.Reports);
    }

    [Fact]
    public void A_store_in_memory_undoes_a_throwing_frame_too_and_keeps_what_earlier_frames_wrote()
    {
        var store = new MemorySavedState();
        store.Write("Golda", 7);
        using var host = new HeadlessHost(options: new HeadlessOptions { Store = store });
        host.Load(world => world.CreateObject("Thrower").AddComponent<ThrowingWriter>().OnFrame = 2);
        host.Step();

        Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Equal(new Dictionary<string, int> { ["Golda"] = 7 }, store.Values);
    }

    private static readonly Dictionary<string, long> Solved = new()
    {
        ["Level1Slovo1"] = 1,
        ["Golda"] = 2,
        ["Rejting"] = 5,
    };
}
