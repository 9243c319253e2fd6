namespace Lexitap.Pictures;

/// <summary>A picture to render: the PNG's name, what it is drawn from, and the first line that asks for it (for messages).</summary>
internal sealed record PictureUse(string Name, PictureName Source, string FirstUse);
