using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// The sample pack in docs/sample-pack/ passes the checker and plays to its end through the game's own level scene,
/// with gold and rating as in a shipped level; its last word ends the pack, never the game, and leaves every
/// shipped key as it was.
/// </summary>
public sealed class SamplePackPlayTests
{
    private static readonly string Farm = Path.Combine(RepoPaths.Root, "docs", "sample-pack", "farm");

    [Fact]
    public void The_sample_pack_plays_to_its_end_without_ending_the_game()
    {
        var report = PackCheck.Check(Farm);
        Assert.True(report.Passed, string.Join('\n', report.Messages));
        var manifest = report.Manifest!;
        var source = ContentSource.Pack(manifest.Id, manifest.Language, Farm, manifest.Title);
        var catalog = LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), source]);
        var farm = catalog.Sources[1];
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, 50);
        store.Write("Level5SlovoENG100", 1);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store, FrameTime = 0.05f });
        host.Load(farm.Scene(Alphabet.English, 1));
        host.Step(2);
        var screen = watch.Level!;
        var answers = farm.Levels(Alphabet.English)[0].Level!.Puzzles.Select(p => p.Answer).ToArray();
        Assert.Equal(12, answers.Length);

        for (int k = 1; k <= answers.Length; k++)
        {
            LevelFixture.TapLetters(host, screen.Puzzle(k), answers[k - 1]);
            host.Step();
            Assert.True(screen.Puzzle(k).Check.Solved, $"word {k} {answers[k - 1]}");
            host.RunFor(ModalPanel.ReadyAfter);
            if (k < answers.Length)
            {
                host.Tap(screen.Parts.Continue.Owner);
                host.Step();
            }
        }

        Assert.All(answers, answer => Assert.Equal(1, store.Read($"Pack.sample-farm.Level1.{answer}")));
        Assert.True(store.Read(SaveKeys.Golda) > 50);
        Assert.True(store.Read(SaveKeys.Rejting) > 0);
        // the end of a pack is not the end of the game: the shipped progress stays and no end panel shows
        Assert.Equal(1, store.Read("Level5SlovoENG100"));
        Assert.False(screen.Parts.EndPanel.ActiveInHierarchy);
        host.Tap(screen.Parts.Continue.Owner);
        host.Step();
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }
}
