using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Tests.Support;

/// <summary>
/// What the layout walk finds wrong on the screen a world stands on, one line per fault naming the objects and their
/// boxes (in design units): buttons off the canvas, in the banner's strip or over each other; texts outside what
/// they are written on, under a button they do not belong to, over another text, cut short, or faint against what
/// lies behind them; targets too small for a finger or a mouse at the smallest window.
/// </summary>
public static class LayoutFaults
{
    /// <summary>The smallest window the game is laid out for, in pixels (portrait).</summary>
    public const float SmallestWindowWidth = 540f;

    /// <summary>The smallest side a tile or button may have on that window, in pixels.</summary>
    public const float SmallestTarget = 24f;

    public static Box CanvasOf(CanvasGeometry canvas) => new(-canvas.Width / 2f, -canvas.Height / 2f, canvas.Width / 2f, canvas.Height / 2f);

    private static Box BannerOf(CanvasGeometry canvas)
    {
        var area = HouseAds.BannerAreaOf(canvas.Shape);
        return new(area.Left, area.Bottom, area.Right, area.Top);
    }

    public static List<string> OfButtons(World world)
    {
        var buttons = VisibleButtons.Of(world);
        var (canvas, banner) = (CanvasOf(world.Canvas), BannerOf(world.Canvas));
        var faults = new List<string>();
        for (int i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i];
            if (!canvas.Covers(a.Box))
            {
                faults.Add($"{a.Path} {a.Box} leaves the canvas");
            }
            if (a.Box.Overlaps(banner))
            {
                faults.Add($"{a.Path} {a.Box} reaches into the banner's strip");
            }
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (a.Box.Overlaps(buttons[j].Box))
                {
                    faults.Add($"{a.Path} {a.Box} overlaps {buttons[j].Path} {buttons[j].Box}");
                }
            }
        }
        return faults;
    }

    public static List<string> OfTextPlaces(World world)
    {
        var buttons = VisibleButtons.Of(world);
        var faults = new List<string>();
        foreach (var text in VisibleTexts.Of(world))
        {
            var holder = HolderOf(text.Object);
            var room = holder == null ? CanvasOf(world.Canvas) : VisibleButtons.BoxOf(world, holder);
            if (!Grown(room, 1f).Covers(text.Ink))
            {
                faults.Add($"{text.Path} \"{text.Text}\" {text.Ink} leaves {holder?.Name ?? "the canvas"} {room}");
            }
            foreach (var button in buttons)
            {
                if (!IsWithin(text.Object, button.Object) && button.Box.Overlaps(text.Ink))
                {
                    faults.Add($"{text.Path} \"{text.Text}\" {text.Ink} lies under {button.Path} {button.Box}");
                }
            }
        }
        return faults;
    }

    /// <summary>Texts whose ink lies over another's, and texts too long for their box, cut with an ellipsis.</summary>
    public static List<string> OfTextFit(World world)
    {
        var texts = VisibleTexts.Of(world);
        var faults = new List<string>();
        for (int i = 0; i < texts.Count; i++)
        {
            var a = texts[i];
            var label = a.Object.GetComponent<TextLabel>()!;
            var layout = TextLayout.Of(label, world.Services.Text);
            if (layout.Lines.Count > 0 && layout.Lines[^1].EndsWith(TextLayout.Ellipsis, StringComparison.Ordinal) && !a.Text.EndsWith(TextLayout.Ellipsis, StringComparison.Ordinal))
            {
                faults.Add($"{a.Path} \"{a.Text}\" is cut short in its box {label.Width:0} × {label.Height:0}");
            }
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (a.Ink.Overlaps(texts[j].Ink))
                {
                    faults.Add($"{a.Path} \"{a.Text}\" {a.Ink} overlaps {texts[j].Path} \"{texts[j].Text}\" {texts[j].Ink}");
                }
            }
        }
        return faults;
    }

    /// <summary>Texts drawn with a word broken across two lines ("Clea" over "r") where a smaller size would have kept it whole or the box is too narrow for it.</summary>
    public static List<string> OfBrokenWords(World world)
    {
        var faults = new List<string>();
        foreach (var text in VisibleTexts.Of(world))
        {
            var label = text.Object.GetComponent<TextLabel>()!;
            var layout = TextLayout.Of(label, world.Services.Text);
            string words = string.Join(" ", text.Text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
            string drawn = string.Join(" ", layout.Lines.Select(line => line.Trim()).Where(line => line.Length > 0));
            if (!drawn.EndsWith(TextLayout.Ellipsis, StringComparison.Ordinal) && drawn != words)
            {
                faults.Add($"{text.Path} \"{text.Text}\" is drawn with a word broken: {string.Join(" | ", layout.Lines)}");
            }
        }
        return faults;
    }

    /// <summary>Buttons (the letter tiles among them) smaller than <see cref="SmallestTarget"/> pixels a side on the smallest window.</summary>
    public static List<string> OfTargets(World world)
    {
        float pixelsPerUnit = SmallestWindowWidth / CanvasGeometry.CanvasWidth;
        return VisibleButtons.Of(world)
            .Select(b => (Button: b, Whole: VisibleButtons.BoxOf(world, b.Object)))
            .Where(x => MathF.Min(x.Whole.Right - x.Whole.Left, x.Whole.Top - x.Whole.Bottom) * pixelsPerUnit < SmallestTarget - 0.01f)
            .Select(x => $"{x.Button.Path} {x.Whole} is under {SmallestTarget} px a side at {SmallestWindowWidth} px wide")
            .ToList();
    }

    /// <summary>
    /// Texts with less contrast against what they are drawn on than <paramref name="needed"/> asks for their design
    /// size (a larger text size makes no text large enough to need less).
    /// </summary>
    public static List<string> OfContrast(World world, Func<float, float> needed)
    {
        var texts = VisibleTexts.Of(world);
        Assert.NotEmpty(texts);
        return texts
            // a picture's colours are unknown here, and a control that cannot be used now may be faint
            .Where(t => !t.OnPicture && !OnDisabledButton(t.Object))
            .Select(t => (Text: t, Ratio: Contrast.Ratio(t.Drawn, t.Backdrop), Needs: needed(world.Scale.DesignTextSize(t.Size))))
            .Where(x => x.Ratio < x.Needs)
            .Select(x => $"{x.Text.Path} \"{x.Text.Text}\" {x.Text.Colour} on {x.Text.Backdrop}: {x.Ratio:0.00} : 1, needs {x.Needs}")
            .ToList();
    }

    private static bool OnDisabledButton(SceneObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<Button>() is { } button)
            {
                return !button.Interactable;
            }
        }
        return false;
    }

    /// <summary>The nearest ancestor with an image: the card, button or bar the text is written on.</summary>
    public static SceneObject? HolderOf(SceneObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is { Enabled: true })
            {
                return at;
            }
        }
        return null;
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static Box Grown(Box b, float by) => new(b.Left - by, b.Bottom - by, b.Right + by, b.Top + by);
}
