using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Draws a one-channel texture as white whose alpha is that channel, tinted as raylib tints: the glyph atlases
/// keep only their glyphs' coverage, half the texture memory of raylib's own grey-and-alpha atlases, for the same
/// pixels on screen.
/// </summary>
internal static class CoverageShader
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0, 1.0, 1.0, texture(texture0, fragTexCoord).r) * colDiffuse * fragColor;
        }
        """;

    /// <summary>The shader over raylib's own vertex shader; null when the driver refuses it.</summary>
    public static Shader? Load()
    {
        var shader = LoadShaderFromMemory(null, Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            return null;
        }
        return shader;
    }
}
