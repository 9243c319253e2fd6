using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game;
using Lexitap.Game.Content;
using Lexitap.Game.Shell;
using Raylib_cs;

namespace Lexitap.Desktop;

/// <summary>
/// The game's start played once beforehand, on a worker while the window opens: a throwaway game on a copy of the
/// saved state builds its first scene, steps it and puts a frame of it together. The window's thread then finds the
/// code of its first frame loaded and bound: run cold there, making the game, its first step and its first frame's
/// draw list took 16–20 ms, run again 4. Nothing of the rehearsal stays: its writes go to the copy, and its sounds,
/// addresses, notices, pictures and backups nowhere.
/// </summary>
internal static class StartRehearsal
{
    private const float FrameSeconds = 1f / 60f;

    // the window's size before it is placed; the layout's code is the same at any size
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Starts once the saved state, the packs and the settings are read; the real game is made after it ends.</summary>
    public static Task Start(Task<(ISavedState Store, TimeSpan Took)> store, Task<(ContentSource[] Sources, LevelCatalog Catalog)> packs, Task<SettingsResult> settings, HostOptions options, HostLog log) =>
        Task.Run(async () =>
        {
            // should any of them not be read, that is the real start's to meet and tell
            await Task.WhenAll(store, packs, settings).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (!store.IsCompletedSuccessfully || !packs.IsCompletedSuccessfully || !settings.IsCompletedSuccessfully)
            {
                return;
            }
            try
            {
                Play(store.Result.Store, packs.Result.Catalog, settings.Result, options);
            }
            catch (Exception e)
            {
                // the real start goes its own way all the same; should it fail too, it says so itself
                log.Write($"the start's rehearsal stopped on an error: {e.GetType().Name}: {e.Message}");
            }
        });

    /// <summary>The rehearsal itself; the scene it came to, for tests.</summary>
    internal static int Play(ISavedState store, LevelCatalog catalog, SettingsResult settings, HostOptions options)
    {
        var copy = new MemorySavedState();
        foreach (var key in store.KeysStartingWith(""))
        {
            copy.Write(key, store.Read(key));
        }
        copy.CommitFrame();
        var nowhere = new Nowhere();
        var platform = new GamePlatform(copy, new SeededRandom(options.Seed ?? 0), nowhere, nowhere, nowhere, new NoticeBoard(), Clock: new SystemWallClock());
        var game = LexitapGame.Create(catalog, settings, platform, options.NoAds, theme: options.Theme,
            looks: new LooksChosen(options.TextSize, options.Motion, options.SpokenPlay));
        game.World.Canvas.FollowsWindow = !options.Portrait;
        game.World.Canvas.Resize(Width, Height);
        game.World.Step(FrameInput.None, FrameSeconds);
        game.World.Step(FrameInput.None, FrameSeconds);
        // the frame is put together too, with text of a fixed width and without pictures (none is decoded)
        using var pictures = new PictureCache(new Nowhere(), _ => { });
        new FrameComposer(new TextLayoutCache(FixedWidthText.Instance), pictures).Build(game.World, new DrawList(), game.Adverts);
        return game.World.LoadedSceneIndex;
    }

    private sealed class Nowhere : IUrlOpener, IAppLifetime, IAudioOutput, ITextureBackEnd
    {
        public bool DecodesOffThread(string name) => false;

        public DecodedPicture? Decode(string name) => null;

        public Texture2D? Upload(Image pixels) => null;

        public void Discard(Image pixels)
        {
        }

        public void Release(Texture2D texture)
        {
        }

        public void Open(string url)
        {
        }

        public void Quit()
        {
        }

        public void Play(string sound, float volume)
        {
        }
    }
}
