using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// A screen's arrangement for the landscape canvas: for each object a builder places, where it stands and how big it
/// is there. The builders lay everything out for the portrait canvas; what is placed here remembers that, and a change
/// of the canvas's shape moves and sizes the objects between the two, creating and destroying nothing, so whatever
/// the screen is doing goes on. An object that has since moved to another parent, or lies within one that has (a solved
/// word's display and its picture on the success card), is left where its new place put it.
/// </summary>
public sealed class ShapeLayout : Component
{
    private readonly List<Entry> entries = new();
    private CanvasShape arranged = CanvasShape.Portrait;

    /// <summary>The shape the objects are arranged for now.</summary>
    public CanvasShape Arranged => arranged;

    /// <summary>The arrangement of a screen: one on its UI root, made on first use.</summary>
    public static ShapeLayout Of(SceneObject root) => root.GetComponent<ShapeLayout>() ?? root.AddComponent<ShapeLayout>();

    /// <summary>In landscape <paramref name="o"/> stands at <paramref name="landscape"/> (in its parent, laid-out units).</summary>
    public ShapeLayout Place(SceneObject o, Vector2 landscape) => Add(new Entry(o, Ancestors(o), o.LocalPosition, new Vector3(landscape, o.LocalPosition.Z)));

    /// <summary>In landscape the image stands at <paramref name="landscape"/> and has the given size.</summary>
    public ShapeLayout Place(Image image, Vector2 landscape, float width, float height)
    {
        var o = image.Owner;
        return Add(new Entry(o, Ancestors(o), o.LocalPosition, new Vector3(landscape, o.LocalPosition.Z))
        {
            Image = image,
            PortraitSize = new Vector2(image.Width, image.Height),
            LandscapeSize = new Vector2(width, height),
        });
    }

    /// <summary>In landscape the label stands at <paramref name="landscape"/> with a box of the given size.</summary>
    public ShapeLayout Place(TextLabel label, Vector2 landscape, float width, float height)
    {
        var o = label.Owner;
        return Add(new Entry(o, Ancestors(o), o.LocalPosition, new Vector3(landscape, o.LocalPosition.Z))
        {
            Label = label,
            PortraitSize = new Vector2(label.Width, label.Height),
            LandscapeSize = new Vector2(width, height),
        });
    }

    /// <summary>In landscape the slider reaches <paramref name="landscapeMax"/> (a scrolled text shown in a shorter window); its value is kept within the range.</summary>
    public ShapeLayout Range(Slider slider, float landscapeMax)
    {
        var o = slider.Owner;
        return Add(new Entry(o, Ancestors(o), o.LocalPosition, o.LocalPosition)
        {
            Slider = slider,
            PortraitMax = slider.MaxValue,
            LandscapeMax = landscapeMax,
        });
    }

    protected override void OnEnable()
    {
        World.Canvas.ShapeChanged += Arrange;
        Arrange(World.Canvas.Shape);
    }

    protected override void OnDisable() => World.Canvas.ShapeChanged -= Arrange;

    private static List<SceneObject> Ancestors(SceneObject o)
    {
        var chain = new List<SceneObject>();
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            chain.Add(at);
        }
        return chain;
    }

    private ShapeLayout Add(Entry entry)
    {
        entries.Add(entry);
        if (arranged == CanvasShape.Landscape)
        {
            entry.Apply(CanvasShape.Landscape);
        }
        return this;
    }

    private void Arrange(CanvasShape shape)
    {
        if (shape == arranged)
        {
            return;
        }
        arranged = shape;
        foreach (var entry in entries)
        {
            entry.Apply(shape);
        }
    }

    private sealed record Entry(SceneObject Object, List<SceneObject> Ancestors, Vector3 Portrait, Vector3 Landscape)
    {
        public Image? Image { get; init; }
        public TextLabel? Label { get; init; }
        public Vector2 PortraitSize { get; init; }
        public Vector2 LandscapeSize { get; init; }
        public Slider? Slider { get; init; }
        public float PortraitMax { get; init; }
        public float LandscapeMax { get; init; }

        private bool InPlace()
        {
            var at = Object.Parent;
            foreach (var ancestor in Ancestors)
            {
                if (at != ancestor)
                {
                    return false;
                }
                at = at.Parent;
            }
            return at == null;
        }

        public void Apply(CanvasShape shape)
        {
            if (Object.IsDestroyed || !InPlace())
            {
                return;
            }
            bool wide = shape == CanvasShape.Landscape;
            Object.LocalPosition = wide ? Landscape : Portrait;
            var size = wide ? LandscapeSize : PortraitSize;
            if (Image != null)
            {
                Image.Width = size.X;
                Image.Height = size.Y;
            }
            if (Label != null)
            {
                Label.Width = size.X;
                Label.Height = size.Y;
            }
            if (Slider != null)
            {
                Slider.MaxValue = wide ? LandscapeMax : PortraitMax;
                Slider.Value = Slider.Value;
            }
        }
    }
}
