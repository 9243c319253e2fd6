namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// The wide card a tall panel becomes on the 1920 × 1080 landscape canvas: clear of the banner's strip at the
/// bottom, its title along the top, its line of buttons along the bottom edge.
/// </summary>
public static class WideCard
{
    public const float Width = 1880f;
    public const float Height = 900f;
    public const float Y = 85f;
    public const float TitleY = 380f;

    /// <summary>The line of buttons along the card's bottom edge, and the right-hand column's middle.</summary>
    public const float BottomY = -385f;
    public const float RightX = 690f;
}
