using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Game.Tests.Support;

/// <summary>A level scene built from a few answers, run by the headless host, with a player's hands.</summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(IEnumerable<string> answers, Alphabet? language = null, int sceneIndex = 10, ISavedState? store = null,
        bool endOfGame = false, Action<ISavedState>? before = null, float frameTime = 1f / 60f, int selectorLevels = 0, IAdvertLayer? adverts = null,
        int level = 1, CommonWords? words = null, int seed = 1, IAdSdk? ads = null, Scale? scale = null, ITextMeasurer? text = null)
    {
        var alphabet = language ?? Alphabet.English;
        var puzzles = answers.Select(a => new PackPuzzle(a, null, null)).ToList();
        Level = new PackLevel(alphabet, level, puzzles);
        Host = new HeadlessHost(options: new HeadlessOptions { Store = store, FrameTime = frameTime, Adverts = adverts, Seed = seed, Ads = ads, Text = text });
        before?.Invoke(Host.Store);
        Host.World.Looks.Scale = scale ?? Scale.Standard;
        Host.Load(world => Screen = LevelScene.Build(world, Level, endOfGame, selectorLevels, words: words), sceneIndex);
        // the first word is shown as the scene starts and its own parts start a frame later
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public PackLevel Level { get; }

    /// <summary>The parts the level's builder handed back.</summary>
    public LevelScreen Screen { get; private set; } = null!;

    public ISavedState Store => Host.Store;

    public World World => Host.World;

    public SceneObject Puzzle(int number) => Screen.Puzzle(number).Root;

    public PravilnyiOtvet Check(int number) => Screen.Puzzle(number).Check;

    public OtkrytBukvu Hints(int number) => Screen.Puzzle(number).Hints;

    public List<SceneObject> Tiles(int number) => Screen.Puzzle(number).Tiles.Children.ToList();

    public List<SceneObject> Slots(int number) => Screen.Puzzle(number).Slots.Children.ToList();

    public string Input(int number) => Screen.Puzzle(number).Input.Text;

    public SceneObject Success => Screen.Parts.SuccessPanel;

    /// <summary>The first active puzzle, the one the player sees.</summary>
    public int ActiveNumber => Screen.Puzzles.ToList().FindIndex(p => p.Root.ActiveSelf) + 1;

    /// <summary>Taps, as a player would, the first usable tile of each letter in turn.</summary>
    public void TapLetters(int number, string letters) => TapLetters(Host, Screen.Puzzle(number), letters);

    /// <summary>Taps, in any level scene, the first usable tile of each letter of a puzzle in turn.</summary>
    public static void TapLetters(HeadlessHost host, PuzzleParts puzzle, string letters)
    {
        var tiles = puzzle.Tiles.Children;
        foreach (var letter in letters)
        {
            host.Tap(tiles.First(t => Usable(t) && LetterOf(t).Text == letter.ToString()));
        }
    }

    /// <summary>The letter label of a tile, or of a tile's copy in a slot, found as the game's own parts find it.</summary>
    public static TextLabel LetterOf(SceneObject tile) => SceneLinks.FirstLabel(tile)!;

    public static bool Usable(SceneObject tile) => tile.GetComponent<Button>()!.Interactable;

    public static Color32 ColourOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    public void Dispose() => Host.Dispose();
}
