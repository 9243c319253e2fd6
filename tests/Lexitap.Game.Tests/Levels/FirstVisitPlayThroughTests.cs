using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

public sealed class FirstVisitPlayThroughTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lexitap-play-" + Guid.NewGuid().ToString("N"));
    private readonly LevelCatalog catalog = LevelCatalog.Load(RepoPaths.Content);

    private HeadlessHost Start()
    {
        var store = SqliteSavedState.Open(folder, () => DateTimeOffset.UnixEpoch, message => throw new InvalidOperationException(message));
        var host = new HeadlessHost(GameScenes.Create(catalog), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.Start);
        host.Step(2);
        return host;
    }

    private const string LevelOneItem = "Canvas/Levels/List/Level Items/Row 0/Item 1/Open";

    [Fact]
    public void A_new_player_chooses_English_solves_the_first_word_goes_back_and_comes_back_after_a_restart_to_the_second()
    {
        var first = catalog.Levels(Alphabet.English)[0].Level!.Puzzles[0].Answer;
        using (var host = Start())
        {
            Assert.Equal(SceneNumbers.Start, host.World.LoadedSceneIndex);
            host.Tap(host.Find("Canvas/Languages/English"));
            host.Step();
            Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
            Assert.Equal(1, host.Store.Read(SaveKeys.ENG));

            host.Tap(host.Find(LevelOneItem));
            host.Step(2);
            Assert.Equal(10, host.World.LoadedSceneIndex);
            Assert.True(host.Find("Canvas/Puzzles/1").ActiveSelf);

            host.Type(first.ToLowerInvariant());
            host.Step();
            Assert.Equal(1, host.Store.Read("Level1SlovoENG1"));

            host.PressKey(Key.Escape);
            host.Step(2);
            Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
            Assert.Equal("1/100", host.Find(LevelOneItem + "/Progress").GetComponent<TextLabel>()!.Text);
        }

        using (var again = Start())
        {
            Assert.Equal(SceneNumbers.EnglishMenu, again.World.LoadedSceneIndex);
            again.Tap(again.Find(LevelOneItem));
            again.Step(2);
            Assert.False(again.Find("Canvas/Puzzles/1").ActiveSelf);
            Assert.True(again.Find("Canvas/Puzzles/2").ActiveSelf);
            Assert.Equal(1, again.Store.Read(SaveKeys.Golda));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
