using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Tests.Content;

namespace Lexitap.Game.Tests.Support;

/// <summary>
/// The game over content in which every language ships only its first ten levels, as it did while its later
/// levels were still being written: for the list's "coming" levels, which the shipped content no longer has.
/// </summary>
public sealed class PartlyShippedGame : IDisposable
{
    public const int Shipped = 10;

    private readonly ContentFolder content = new();

    public PartlyShippedGame()
    {
        foreach (var language in Alphabet.All)
        {
            for (int level = 1; level <= Shipped; level++)
            {
                content.Write(language, level, PackText.Good(language, last: level));
            }
        }
        Catalog = LevelCatalog.Load(content.Dir);
    }

    public LevelCatalog Catalog { get; }

    /// <summary>A host on the language's menu with its first <paramref name="finished"/> levels finished; the caller disposes of it.</summary>
    public (HeadlessHost Host, MenuScreen Menu) OpenMenu(Alphabet language, int finished)
    {
        var watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(Catalog, watch: watch));
        host.Store.Write(LanguageFlags.FlagOf(language.Language), 1);
        var part = LanguageFlags.PartOf(language.Language);
        for (int level = 1; level <= finished; level++)
        {
            for (int word = 1; word <= GameSize.WordsPerLevel; word++)
            {
                host.Store.Write(SaveKeys.SolvedFlag(level, part, word), 1);
            }
        }
        host.Load(SceneNumbers.Menu(language.Language));
        host.Step(2);
        return (host, watch.Menu!);
    }

    public void Dispose() => content.Dispose();
}
