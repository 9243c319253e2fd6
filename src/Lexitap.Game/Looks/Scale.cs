namespace Lexitap.Game.Looks;

/// <summary>
/// Scale: how large a world draws its text and its UI, as factors of the design sizes the builders write (1 and 1 in
/// the standard scale). Layouts are computed from it, so that a larger text or UI needs no builder touched.
/// </summary>
public sealed record Scale(float Text, float Ui)
{
    /// <summary>The design sizes as they are written.</summary>
    public static readonly Scale Standard = new(1f, 1f);

    /// <summary>A text size: the design size times the text factor.</summary>
    public float TextSize(float design) => design * Text;

    /// <summary>A UI length (a width, a height, an offset): the design length times the UI factor.</summary>
    public float Size(float design) => design * Ui;

    /// <summary>What a length already laid out (read off an object) is in design units.</summary>
    public float DesignSize(float laidOut) => laidOut / Ui;

    /// <summary>What a text size already laid out is in design units.</summary>
    public float DesignTextSize(float laidOut) => laidOut / Text;
}
