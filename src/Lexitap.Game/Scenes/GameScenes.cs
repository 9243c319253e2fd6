using Lexitap.Engine.Scene;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Scenes.Start;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes;

/// <summary>The scene map of the game: which builder makes each scene index.</summary>
public static class GameScenes
{
    /// <summary>
    /// The start scene and a scene for every level of every content source whose pack loaded; the last playable level of a language ends
    /// the game. A refused pack gives no scene, and its reason goes to <paramref name="report"/>. Each scene built
    /// leaves its parts in <paramref name="watch"/>.
    /// </summary>
    /// <param name="shelf">The players' packs as they change while the game runs: a pack put in gets its scenes, one taken
    /// out loses them. Without it the catalogue's packs are the ones there are.</param>
    public static SceneMap Create(LevelCatalog catalog, GameSettings? settings = null, Action<string>? report = null, SceneWatch? watch = null,
        PackShelf? shelf = null)
    {
        var shell = settings ?? GameSettings.Default;
        var replay = new ReplayChoice();
        var map = new SceneMap().Add(SceneNumbers.Start, world => Watched(watch, StartScene.Build(world), (w, s) => w.Start = s));
        foreach (var language in Alphabet.All)
        {
            map.Add(SceneNumbers.Menu(language.Language), world => Watched(watch, MenuScene.Build(world, language, catalog, shell, replay, shelf), (w, s) => w.Menu = s));
            map.Add(SceneNumbers.Replay(language.Language), world =>
            {
                // the list of words that needed help chose the word; without one, the menu stands in
                if (replay.Level is { } level && level.Language == language)
                {
                    Watched(watch, LevelScene.BuildReplay(world, level, replay.Word, shell), (w, s) => w.Level = s);
                }
                else
                {
                    Watched(watch, MenuScene.Build(world, language, catalog, shell, replay, shelf), (w, s) => w.Menu = s);
                }
            });
        }
        foreach (var source in catalog.Sources)
        {
            AddLevels(map, source, catalog, shell, report, watch);
        }
        if (shelf != null)
        {
            shelf.Added += source => AddLevels(map, source, catalog, shell, report, watch);
            shelf.Taken += source => RemoveLevels(map, source);
        }
        return map;
    }

    /// <summary>Takes away the scenes of a source's levels, so that nothing opens a pack that has gone.</summary>
    private static void RemoveLevels(SceneMap map, SourceLevels source)
    {
        foreach (var language in source.Source.Languages)
        {
            foreach (var pack in source.Levels(language))
            {
                map.Remove(source.Scene(language, pack.Number));
            }
        }
    }

    /// <summary>A scene for every level of the source whose pack loaded, at the source's scene numbers.</summary>
    private static void AddLevels(SceneMap map, SourceLevels source, LevelCatalog catalog, GameSettings shell, Action<string>? report, SceneWatch? watch)
    {
        foreach (var language in source.Source.Languages)
        {
            foreach (var pack in source.Levels(language))
            {
                if (pack.Level is { } level)
                {
                    map.Add(source.Scene(language, level.Number), world => Watched(watch, LevelScene.Build(world, level, source, catalog, shell), (w, s) => w.Level = s));
                }
                else
                {
                    string which = source.Source.IsShipped ? $"{language} level {pack.Number}" : $"{language} level {pack.Number} of the pack '{source.Source.Id}'";
                    report?.Invoke(pack.Sentence(source.Source.Folder, which));
                }
            }
        }
    }

    private static void Watched<T>(SceneWatch? watch, T screen, Action<SceneWatch, T> keep)
    {
        if (watch != null)
        {
            keep(watch, screen);
        }
    }
}
