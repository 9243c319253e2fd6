using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Game.Tests.Support;

/// <summary>A level scene built from a few answers, run by the headless host, with a player's hands.</summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(IEnumerable<string> answers, Alphabet? language = null, int sceneIndex = 10, ISavedState? store = null,
        bool endOfGame = false, Action<ISavedState>? before = null, float frameTime = 1f / 60f, int selectorLevels = 0, IAdvertLayer? adverts = null)
    {
        var alphabet = language ?? Alphabet.English;
        var puzzles = answers.Select(a => new PackPuzzle(a, null, null)).ToList();
        Level = new PackLevel(alphabet, 1, puzzles);
        Host = new HeadlessHost(options: new HeadlessOptions { Store = store, FrameTime = frameTime, Adverts = adverts });
        before?.Invoke(Host.Store);
        Host.Load(world => LevelScene.Build(world, Level, endOfGame, selectorLevels), sceneIndex);
        // the first word is shown as the scene starts and its own parts start a frame later
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public PackLevel Level { get; }

    public ISavedState Store => Host.Store;

    public World World => Host.World;

    public SceneObject Puzzle(int number) => Host.Find("Canvas/Puzzles/" + number);

    public PravilnyiOtvet Check(int number) => Puzzle(number).GetComponent<PravilnyiOtvet>()!;

    public OtkrytBukvu Hints(int number) => Puzzle(number).GetComponent<OtkrytBukvu>()!;

    public List<SceneObject> Tiles(int number) => Puzzle(number).Find("Board/Tiles")!.Children.ToList();

    public List<SceneObject> Slots(int number) => Puzzle(number).Find("Board/Slots")!.Children.ToList();

    public string Input(int number) => Puzzle(number).Child("Input")!.GetComponent<TextLabel>()!.Text;

    public SceneObject Success => Host.Find("Canvas/Success");

    /// <summary>The first active puzzle, the one the player sees.</summary>
    public int ActiveNumber => int.Parse(World.Find("Canvas/Puzzles")!.Children.First(p => p.ActiveSelf).Name);

    /// <summary>Taps, as a player would, the first usable tile of each letter in turn.</summary>
    public void TapLetters(int number, string letters) => TapLetters(Host, Puzzle(number), letters);

    /// <summary>Taps, in any level scene, the first usable tile of each letter of a puzzle in turn.</summary>
    public static void TapLetters(HeadlessHost host, SceneObject puzzle, string letters)
    {
        var tiles = puzzle.Find("Board/Tiles")!.Children;
        foreach (var letter in letters)
        {
            host.Tap(tiles.First(t => Usable(t) && t.Child("Letter")!.GetComponent<TextLabel>()!.Text == letter.ToString()));
        }
    }

    public static bool Usable(SceneObject tile) => tile.GetComponent<Button>()!.Interactable;

    public static Color32 ColourOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    public void Dispose() => Host.Dispose();
}
