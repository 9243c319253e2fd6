using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Content;

namespace Lexitap.Game.Tests.Levels;

/// <summary>
/// A missing picture costs its word the picture only, never a level; a level whose pack is refused says why on
/// its own item of the list for as long as the list shows, not only in a notice that fades.
/// </summary>
public sealed class UnplayableLevelTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_missing_picture_leaves_its_level_playable_and_a_refused_level_keeps_saying_why_on_its_item()
    {
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English).SetPuzzle(1, "CAT\t1f408"));
        content.Write(Alphabet.English, 2, PackText.Good(Alphabet.English, last: 2).SetPuzzle(9, "ENG\tpic0"));
        content.Write(Alphabet.English, 3, PackText.Good(Alphabet.English, last: 3));
        var catalog = LevelCatalog.Load(content.Dir);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);

        host.Load(SceneNumbers.Menu(Language.English));
        host.RunFor(20f);

        var levels = watch.Menu!.Levels;
        Assert.Null(levels[0].Reason);
        Assert.True(levels[0].Open.Interactable);
        var refused = levels[1];
        Assert.NotNull(refused.Why);
        Assert.Equal(catalog.Levels(Alphabet.English)[1].Reason, refused.Why!.Text);
        Assert.StartsWith("line 11: 'ENG' is a saved-state key", refused.Why.Text);
        Assert.True(refused.Why.Owner.ActiveInHierarchy, "the reason is no longer shown");
        // kept within its item, however long the reason
        var item = host.ScreenRectOf(refused.Closed);
        var why = host.ScreenRectOf(refused.Why.Owner);
        Assert.True(why.X >= item.X && why.Y >= item.Y && why.X + why.Width <= item.X + item.Width && why.Y + why.Height <= item.Y + item.Height,
            $"the reason {why} spills out of its item {item}");
        Assert.Null(levels[2].Why);

        // the word without its picture plays as any other
        host.Tap(levels[0].Open.Owner);
        host.Step(5);
        Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
        host.Type("cat");
        host.Step(5);
        Assert.Equal(1, host.Store.Read(SaveKeys.SolvedFlag(1, SaveKeys.EnglishPart, 1)));
    }
}
