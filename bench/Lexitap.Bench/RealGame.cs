using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;

namespace Lexitap.Bench;

/// <summary>The game as the desktop runs it, with the repository's content and house adverts, but no window.</summary>
internal static class RealGame
{
    public const float FrameTime = 1f / 60f;

    public static World Start()
    {
        // a player some way into the game: numbers past the few that .NET keeps ready as strings
        var store = new MemorySavedState();
        store.Write(SaveKeys.Golda, 742);
        store.Write(SaveKeys.Rejting, 4321);
        var random = new SeededRandom(1);
        var services = new PlatformServices
        {
            Store = store,
            Random = random,
            Ads = new HouseAds(random, new SelfPromotion(store)),
        };
        var world = new World(services, GameScenes.Create(LevelCatalog.Load(ContentFolder())), TapDispatcher.For);
        world.Canvas.Resize(1080, 1920);
        world.LoadSceneNow(SceneNumbers.Start);
        Run(world, 60);
        return world;
    }

    /// <summary>Loads a scene at the end of a frame, as a button would, and lets it settle for two seconds.</summary>
    public static void Open(World world, int scene)
    {
        if (!world.LoadScene(scene))
        {
            throw new InvalidOperationException($"The game has no scene {scene}.");
        }
        Run(world, 120);
    }

    public static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(FrameInput.None, FrameTime);
        }
    }

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new InvalidOperationException("The bench runs outside the Lexitap repository.");
    }
}
