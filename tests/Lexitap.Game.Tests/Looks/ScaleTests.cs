/*
 * Builds the same scene twice in headless hosts, once at the standard scale and once at another,
 * and compares the two results before any component has started. Build sets the scale and the
 * store first and loads the scene last, so the builders already see both. The text-factor test
 * flattens each world into a list of labels and pairs them by position. The UI-scale test walks
 * both object trees in step through Compare, which stops at once on a difference in structure but
 * gathers differences in size through Expect, so that one run reports many of them.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Looks;

/// <summary>
/// A scene built into a world of another UI scale is the standard scene with every position and size times the UI
/// factor: the builders lay out design sizes, none of them a size of its own. One built at another text factor draws
/// every text that many times its size (where it then stands is the reflow's, see TextSizeTests).
/// </summary>
public sealed class ScaleTests
{
    /// <summary>
    /// Loaded by the first Build that asks for it and then shared by the cases, so the content is
    /// read once.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>
    /// Text factor 1 and UI factor 2: positions and boxes must double, while font sizes are held to
    /// the text factor.
    /// </summary>
    private static readonly Scale Larger = new(1f, 2f);

    /// <summary>
    /// Build takes these names apart again, so the "code/menu" and "code/level" form must match on
    /// both sides.
    /// </summary>
    public static TheoryData<string> Scenes => new(new[] { "start" }.Concat(Alphabet.All.SelectMany(a => new[] { a.Code + "/menu", a.Code + "/level" })));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_built_at_another_text_factor_draws_every_text_that_many_times_its_size(string scene)
    {
        using var standard = Build(scene, Scale.Standard);
        using var larger = Build(scene, new Scale(1.5f, 1f));

        var a = standard.World.Roots.SelectMany(r => r.GetComponentsInChildren<TextLabel>(includeInactive: true)).ToList();
        var b = larger.World.Roots.SelectMany(r => r.GetComponentsInChildren<TextLabel>(includeInactive: true)).ToList();
        // Zip stops at the shorter list, so without this check a missing label would go unnoticed.
        Assert.Equal(a.Count, b.Count);
        Assert.All(a.Zip(b), pair => Assert.Equal(pair.First.FontSize * 1.5f, pair.Second.FontSize, 3));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_built_at_another_ui_scale_is_the_standard_scene_times_its_factor(string scene)
    {
        using var standard = Build(scene, Scale.Standard);
        using var larger = Build(scene, Larger);

        var faults = new List<string>();
        Assert.Equal(standard.World.Roots.Count, larger.World.Roots.Count);
        for (int i = 0; i < standard.World.Roots.Count; i++)
        {
            Compare(standard.World.Roots[i], larger.World.Roots[i], faults);
        }
        Assert.True(faults.Count == 0, scene + ":\n" + string.Join("\n", faults.Take(40)));
    }

    // built, not yet started: what the builders laid out, before any component moves a thing
    private static HeadlessHost Build(string scene, Scale scale)
    {
        var host = new HeadlessHost(GameScenes.Create(Catalog.Value));
        host.World.Looks.Scale = scale;
        if (scene == "start")
        {
            return host.Load(SceneNumbers.Start);
        }
        // The slash belongs to the prefix, so a code cannot match a longer one that begins with
        // it; Single throws on a name that fits no alphabet.
        var language = Alphabet.All.Single(a => scene.StartsWith(a.Code + "/", StringComparison.Ordinal));
        host.Store.Write(LanguageFlags.FlagOf(language.Language), 1);
        return host.Load(scene.EndsWith("/menu", StringComparison.Ordinal) ? SceneNumbers.Menu(language.Language) : SceneNumbers.Level(language.Language, 1));
    }

    private static void Compare(SceneObject a, SceneObject b, List<string> faults)
    {
        string path = PathOf(a);
        // Sizes are only worth comparing between the same two objects, so a differing path ends
        // the test here.
        Assert.Equal(path, PathOf(b));
        Expect(faults, path, "x", a.LocalPosition.X * Larger.Ui, b.LocalPosition.X);
        Expect(faults, path, "y", a.LocalPosition.Y * Larger.Ui, b.LocalPosition.Y);
        if (a.GetComponent<Image>() is { } image)
        {
            var scaled = b.GetComponent<Image>()!;
            Expect(faults, path, "width", image.Width * Larger.Ui, scaled.Width);
            Expect(faults, path, "height", image.Height * Larger.Ui, scaled.Height);
        }
        if (a.GetComponent<TextLabel>() is { } label)
        {
            var scaled = b.GetComponent<TextLabel>()!;
            Expect(faults, path, "text size", label.FontSize * Larger.Text, scaled.FontSize);
            Expect(faults, path, "text width", label.Width * Larger.Ui, scaled.Width);
            Expect(faults, path, "text height", label.Height * Larger.Ui, scaled.Height);
        }
        Assert.Equal(a.Children.Count, b.Children.Count);
        for (int i = 0; i < a.Children.Count; i++)
        {
            Compare(a.Children[i], b.Children[i], faults);
        }
    }

    private static void Expect(List<string> faults, string path, string what, float expected, float actual)
    {
        // The allowance is a fixed part plus a share of the expected size: 0.01 at 0, and 0.01 +
        // 0.1 = 0.11 at 1000, which leaves room for float rounding in large layouts.
        if (MathF.Abs(expected - actual) > 0.01f + 1e-4f * MathF.Abs(expected))
        {
            faults.Add($"{path} {what}: {actual}, expected {expected}");
        }
    }

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
