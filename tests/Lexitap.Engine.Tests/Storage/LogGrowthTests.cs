using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

[Trait("Category", "Slow")]
public sealed class LogGrowthTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void WritesOnEveryFrameDoNotGrowTheLogWithoutEnd()
    {
        const int keys = 20_000;
        // each page of the log is a 4 KiB page and a 24-byte header; the log may run past its limit for as
        // long as a checkpoint takes to notice, so the bound leaves room for that
        const long bound = 3L * WalCheckpointer.LongLogPages * (4096 + 24);
        save.Session(store =>
        {
            for (int i = 0; i < keys; i++)
            {
                store.Write("value" + i, 0);
            }
            store.CommitFrame();

            // every frame touches pages all over the table: some 160 MiB of log in all, half again the bound
            long longest = 0;
            for (int frame = 1; frame <= 700; frame++)
            {
                for (int i = 0; i < 64; i++)
                {
                    store.Write("value" + (frame * 7919 + i * 313) % keys, frame);
                }
                store.CommitFrame();
                longest = Math.Max(longest, new FileInfo(save.FilePath + "-wal").Length);
            }

            Assert.True(longest < bound, $"the log grew to {longest / (1 << 20)} MiB");
        });
        Assert.Empty(save.Reports);
        Assert.Equal("ok", save.IntegrityCheck());
    }
}
