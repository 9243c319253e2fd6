using System.Numerics;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// The kit of small builders that keep the scene code short: the UI root, panels, labels, icons and buttons. Named
/// apart from the engine's <c>Ui</c> namespace, whose images, labels and buttons it puts together. Positions, sizes and
/// text sizes are design sizes: the kit lays them out times the scale of the world it builds into.
/// </summary>
public static class UiKit
{
    /// <summary>What a button keeps clear around its caption's box, across (a quarter of it up and down), in design units; a small button keeps a quarter of its side.</summary>
    public const float CaptionMargin = 40f;

    /// <summary>The UI root: tagged "Canvas", with the tap receiver every tap goes through and the keyboard's focus.</summary>
    public static SceneObject Canvas(World world)
    {
        var o = world.CreateObject("Canvas");
        o.Tag = SceneLinks.UiRootTag;
        o.AddComponent<TapReceiver>();
        o.AddComponent<KeyFocus>();
        return o;
    }

    public static Image Panel(SceneObject parent, string name, float x, float y, float width, float height, Color32 color, float roundness = 0.25f)
    {
        var scale = parent.World.Scale;
        var o = parent.World.CreateObject(name, parent);
        o.LocalPosition = new Vector3(scale.Size(x), scale.Size(y), 0);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Width = scale.Size(width);
        image.Height = scale.Size(height);
        image.Roundness = roundness;
        return image;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float x, float y, float size, Color32 color, bool bold = false)
    {
        var scale = parent.World.Scale;
        var o = parent.World.CreateObject(name, parent);
        o.LocalPosition = new Vector3(scale.Size(x), scale.Size(y), 0);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.Color = color;
        label.Bold = bold;
        TextSizes.Of(parent.Root).Add(label, size);
        return label;
    }

    /// <summary>
    /// A label in a box of <paramref name="width"/> × <paramref name="height"/> design units: the room it has where
    /// it sits, which a larger text size fills by wrapping and then shrinking. The box is never smaller than the
    /// text at its design size, so at that size it draws as the plain label does.
    /// </summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float x, float y, float size, Color32 color, float width, float height, bool bold = false)
    {
        var label = Label(parent, name, text, x, y, size, color, bold);
        Box(label, width, height, size);
        return label;
    }

    /// <summary>
    /// Gives a label its box (see the boxed <see cref="Label(SceneObject, string, string, float, float, float, Color32, float, float, bool)"/>);
    /// a label the builder has already given a wrap width keeps it, and its box is as high as its wrapped lines at least.
    /// </summary>
    public static void Box(TextLabel label, float width, float height) =>
        Box(label, width, height, TextSizes.DesignOf(label) ?? label.World.Scale.DesignTextSize(label.FontSize));

    private static void Box(TextLabel label, float width, float height, float design)
    {
        var scale = label.World.Scale;
        if (label.Width <= 0f)
        {
            label.Width = MathF.Max(scale.Size(width), scale.Size(TextLayout.Of(label.Text, design, 0f, label.Bold, label.World.Services.Text).BoxWidth));
        }
        var natural = TextLayout.Of(label.Text, design, scale.DesignSize(label.Width), label.Bold, label.World.Services.Text);
        label.Height = MathF.Max(scale.Size(height), scale.Size(natural.BoxHeight));
    }

    /// <summary>The caption a button was made with, if it has one.</summary>
    public static TextLabel? CaptionOf(Button button) => button.Owner.Child("Text")?.GetComponent<TextLabel>();

    /// <summary>A picture that lets taps through to the button or panel it sits on.</summary>
    public static Image Icon(SceneObject parent, string picture, float x, float y, float size, string name = "Icon")
    {
        var icon = Panel(parent, name, x, y, size, size, parent.World.Theme.PictureTint, 0f);
        icon.Picture = picture;
        icon.CatchesTaps = false;
        return icon;
    }

    /// <summary>A rounded button with a centred caption; bind its operations on the returned button.</summary>
    public static Button Button(SceneObject parent, string name, string caption, float x, float y, float width, float height, Color32 color, Color32 ink, float textSize = 56f)
    {
        var o = Panel(parent, name, x, y, width, height, color, 0.45f).Owner;
        var button = o.AddComponent<Button>();
        if (caption.Length > 0)
        {
            // the caption fills the button at a larger text size, and shrinks rather than leave it
            float margin = MathF.Min(CaptionMargin, 0.25f * MathF.Min(width, height));
            var label = Label(o, "Text", caption, 0, 0, textSize, ink, bold: true);
            TextSizes.Of(o.Root).Inside(label, textSize, o.GetComponent<Image>()!, margin, margin / 4f);
        }
        return button;
    }
}
