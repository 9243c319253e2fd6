/*
 * Renders one frame headless under a theme whose colours are unlike the standard ones, then looks
 * for any drawn colour that is not among them. The host loads a scene, takes a Tab press and two
 * notices and steps on; FrameComposer then turns its world into a DrawList. A colour written into
 * drawing code instead of read from the theme shows up as a stray.
 */
using System.Reflection;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>A frame the window would draw takes every colour from the theme of the world it shows: the scene, the focus ring and the notices.</summary>
public sealed class ThemeDrawingTests
{
    /// <summary>
    /// Found by reflection, so a Color32 property added to Theme is covered without a change here.
    /// </summary>
    private static readonly PropertyInfo[] Colours =
        typeof(Theme).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(Color32)).ToArray();

    [Theory]
    [InlineData("menu")]
    [InlineData("level")]
    public void Every_colour_of_a_frame_is_one_of_the_worlds_theme(string screen)
    {
        // each colour a red, green and blue of its own, none of the standard theme's
        var theme = new Theme();
        for (int i = 0; i < Colours.Length; i++)
        {
            // Only alpha is kept from the standard theme. The first colour becomes 1, 250, 77 and
            // the second 2, 249, 77.
            var standard = (Color32)Colours[i].GetValue(Theme.Standard)!;
            Colours[i].SetValue(theme, new Color32((byte)(i + 1), (byte)(250 - i), 77, standard.A));
        }
        // Alpha is left out of the comparison, so a theme colour drawn more faintly still matches.
        var hues = Colours.Select(p => (Color32)p.GetValue(theme)!).Select(c => (c.R, c.G, c.B)).ToHashSet();

        // a window of the canvas's own shape: no bars beside it, whose shades are the paper's
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "content")), GameSettings.Default),
            new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        host.World.Looks.Theme = theme;
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(screen == "menu" ? SceneNumbers.EnglishMenu : SceneNumbers.Level(Language.English, 1));
        host.Step(3);
        host.PressKey(Engine.Input.Key.Tab);
        host.Services.Notices.Post("A notice that stays", stays: true);
        host.Services.Notices.Post("A notice that fades");
        host.Step(2);

        // The work runs at once on the calling thread, so no picture is left loading in the
        // background when the frame is built.
        using var pictures = new PictureCache(new FakeTextures(), _ => { }, work => Task.FromResult(work()));
        var frame = new DrawList();
        new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures).Build(host.World, frame, null);

        // A nearly empty frame would have no strays and pass for nothing.
        Assert.True(frame.Count > 20, $"only {frame.Count} things drawn");
        Assert.Contains(Enumerable.Range(0, frame.Count), i => frame[i].Text == "A notice that stays");
        var strays = new List<string>();
        if (!hues.Contains((frame.Clear.R, frame.Clear.G, frame.Clear.B)))
        {
            strays.Add($"the window's clear colour {frame.Clear}");
        }
        for (int i = 0; i < frame.Count; i++)
        {
            var c = frame[i];
            // Clip commands and wholly transparent things show no colour, so theirs is not judged.
            if (c.Kind is not (DrawKind.Clip or DrawKind.Unclip) && c.Colour.A != 0 && !hues.Contains((c.Colour.R, c.Colour.G, c.Colour.B)))
            {
                strays.Add($"{c.Kind} {c.Text} at {c.Rect}: {c.Colour.R}, {c.Colour.G}, {c.Colour.B}, {c.Colour.A}");
            }
        }
        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }
}
