namespace Lexitap.Pictures;

/// <summary>Which picture set a name draws from; each set has its own licence.</summary>
internal enum PictureSet
{
    Twemoji,
    OpenMoji,
    GameIcons,
    Tabler,
    MaterialDesign,
    Phosphor,
    MaterialSymbols,
    HealthIcons,
    StreamlineEmojis,
    EmojiOne,
    FxEmoji,
}

/// <summary>How a set's drawings are put into a picture.</summary>
internal enum PictureLook
{
    /// <summary>One SVG file a drawing, drawn as it is (Twemoji).</summary>
    EmojiFile,

    /// <summary>One SVG file a drawing, trimmed of its built-in margin (OpenMoji).</summary>
    TrimmedEmojiFile,

    /// <summary>A single-colour icon of an Iconify set, drawn in the ink of a tinted rounded card.</summary>
    Card,

    /// <summary>A colour drawing of an Iconify set, trimmed of its built-in margin and drawn as it is.</summary>
    TrimmedColour,
}

/// <summary>
/// One picture set: the prefix of its picture names (none for Twemoji's code points), the npm package it comes
/// from, how its drawings look in a picture, and its licence as the package states it.
/// </summary>
/// <param name="Package">The npm package under node_modules.</param>
/// <param name="Title">The set's name in messages and credits.</param>
/// <param name="Licence">The licence the package states (an Iconify set's info.license.title).</param>
/// <param name="ShareAlike">Whether the licence asks that a work made with a drawing keeps it: such a drawing shares a file only with drawings of its own set.</param>
internal sealed record PictureSetInfo(PictureSet Set, string? Prefix, string Package, string Title, string Licence, PictureLook Look, bool ShareAlike = false)
{
    /// <summary>Whether the set is one Iconify JSON file (icons.json) rather than one SVG file a drawing.</summary>
    public bool IsIconify => Look is PictureLook.Card or PictureLook.TrimmedColour;
}

/// <summary>The sets the tool draws from; a picture name's prefix says which.</summary>
internal static class PictureSets
{
    /// <summary>The list of the single-colour icons' card topics, beside the tool's code.</summary>
    public const string CardTintsFile = "card-tints.tsv";

    public static readonly IReadOnlyList<PictureSetInfo> All =
    [
        new(PictureSet.Twemoji, null, "@twemoji/svg", "Twemoji", "CC BY 4.0", PictureLook.EmojiFile),
        new(PictureSet.OpenMoji, "om-", "openmoji", "OpenMoji", "CC BY-SA 4.0", PictureLook.TrimmedEmojiFile, ShareAlike: true),
        new(PictureSet.GameIcons, "gi-", "@iconify-json/game-icons", "Game-icons", "CC BY 3.0", PictureLook.Card),
        new(PictureSet.Tabler, "tb-", "@iconify-json/tabler", "Tabler Icons", "MIT", PictureLook.Card),
        new(PictureSet.MaterialDesign, "mdi-", "@iconify-json/mdi", "Material Design Icons", "Apache 2.0", PictureLook.Card),
        new(PictureSet.Phosphor, "ph-", "@iconify-json/ph", "Phosphor", "MIT", PictureLook.Card),
        new(PictureSet.MaterialSymbols, "ms-", "@iconify-json/material-symbols", "Material Symbols", "Apache 2.0", PictureLook.Card),
        new(PictureSet.HealthIcons, "hi-", "@iconify-json/healthicons", "Health Icons", "MIT", PictureLook.Card),
        new(PictureSet.StreamlineEmojis, "se-", "@iconify-json/streamline-emojis", "Streamline Emojis", "CC BY 4.0", PictureLook.TrimmedColour),
        new(PictureSet.EmojiOne, "eo-", "@iconify-json/emojione", "Emoji One", "CC BY 4.0", PictureLook.TrimmedColour),
        new(PictureSet.FxEmoji, "fx-", "@iconify-json/fxemoji", "Firefox OS Emoji", "Apache 2.0", PictureLook.TrimmedColour),
    ];

    public static PictureSetInfo Of(PictureSet set) => All[(int)set];
}
