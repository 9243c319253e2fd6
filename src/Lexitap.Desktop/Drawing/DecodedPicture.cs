using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>A picture's pixels, ready to upload, and the part of them that is not fully transparent (in pixels of the picture).</summary>
internal readonly record struct DecodedPicture(RlImage Pixels, WindowRect Visible);
