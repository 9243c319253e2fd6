using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>Where the picture cache gets its pixels and textures: raylib in the window, a fake in tests.</summary>
internal interface ITextureBackEnd
{
    /// <summary>Whether <see cref="Decode"/> may run on a worker thread for this picture (a file may; a picture drawn with the GPU may not).</summary>
    bool DecodesOffThread(string name);

    /// <summary>The picture's pixels, ready to upload, with their visible part; null when no source has it.</summary>
    DecodedPicture? Decode(string name);

    /// <summary>Makes a texture of the pixels and frees them; on the window's thread only.</summary>
    Texture2D? Upload(RlImage pixels);

    /// <summary>Frees pixels that will not be uploaded after all.</summary>
    void Discard(RlImage pixels);

    void Release(Texture2D texture);
}
