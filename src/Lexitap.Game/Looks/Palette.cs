using Lexitap.Engine.Ui;

namespace Lexitap.Game.Looks;

/// <summary>The game's colours: a warm paper background, dark ink and a few bright accents.</summary>
public static class Palette
{
    public static readonly Color32 Paper = new(250, 243, 230, 255);
    public static readonly Color32 Card = new(255, 252, 246, 255);
    public static readonly Color32 Ink = new(33, 37, 56, 255);
    public static readonly Color32 SoftInk = new(110, 104, 130, 255);
    public static readonly Color32 Slot = new(232, 222, 204, 255);
    public static readonly Color32 Bar = new(240, 229, 210, 255);
    public static readonly Color32 Orange = new(255, 167, 38, 255);
    public static readonly Color32 Indigo = new(92, 107, 192, 255);
    public static readonly Color32 Green = new(67, 160, 71, 255);
    public static readonly Color32 Rose = new(229, 115, 115, 255);
    public static readonly Color32 Shade = new(20, 22, 34, 170);
    public static readonly Color32 White = Color32.White;
}
