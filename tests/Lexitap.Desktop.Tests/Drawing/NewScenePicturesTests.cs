using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// A new scene's pictures are all started on workers before the frame waits for the first of them, so that they
/// decode side by side; a picture decoded in the walk itself would hold up the frame once for each.
/// </summary>
public sealed class NewScenePicturesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeTextures textures = new();
    private readonly List<string> startedAhead = new();
    private readonly PictureCache pictures;
    private readonly FrameComposer composer;

    public NewScenePicturesTests()
    {
        // a decode started ahead runs at once here; the fake records which pictures came that way
        pictures = new PictureCache(textures, _ => { }, work =>
        {
            var pixels = work();
            startedAhead.Add(textures.Decoded[^1]);
            return Task.FromResult(pixels);
        });
        composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
        host.Store.Write(SaveKeys.ENG, 1);
    }

    public void Dispose()
    {
        pictures.Dispose();
        host.Dispose();
    }

    private void Frame()
    {
        composer.Build(host.World, new DrawList(), null);
        pictures.EndFrame();
    }

    [Fact]
    public void Every_picture_of_a_new_scene_is_started_ahead_and_none_is_decoded_in_the_walk()
    {
        // the second scene shows clue pictures the first did not: its own are new to the cache
        var scenes = new[] { ("CAT", "1f408"), ("DOG", "1f415") };
        foreach (var (load, (answer, picture)) in scenes.Index())
        {
            var level = new PackLevel(Alphabet.English, 1, [new PackPuzzle(answer, picture, null), new PackPuzzle("SUN", null, null)]);
            host.Load(world => LevelScene.Build(world, level, endOfGame: false), 10);
            host.Step();
            textures.Decoded.Clear();
            startedAhead.Clear();

            Frame();

            var offThread = textures.Decoded.Where(textures.DecodesOffThread).ToList();
            Assert.Contains($"clue/{picture}", offThread);
            Assert.True(offThread.SequenceEqual(startedAhead), $"scene load {load}: decoded in the walk: {string.Join(", ", offThread.Except(startedAhead))}");
        }
    }
}
