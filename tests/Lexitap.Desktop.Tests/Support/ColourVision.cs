using System.Numerics;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>
/// How a colour looks to eyes that tell fewer colours apart, as relative luminance or lightness: in greyscale, and with the
/// three kinds of dichromacy simulated by Machado, Oliveira and Fernandes (2009) at severity 1.0, whose matrices
/// act on linear RGB.
/// </summary>
internal static class ColourVision
{
    public static readonly IReadOnlyDictionary<string, Matrix4x4> Simulations = new Dictionary<string, Matrix4x4>
    {
        ["greyscale"] = Matrix4x4.Identity,
        ["protanopia"] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        ["deuteranopia"] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        ["tritanopia"] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>The relative luminance (0 to 1) of an sRGB colour (0 to 255 a channel) as seen through <paramref name="simulation"/>.</summary>
    public static float Luminance(Vector3 srgb, Matrix4x4 simulation)
    {
        var linear = new Vector3(Linear(srgb.X), Linear(srgb.Y), Linear(srgb.Z));
        var seen = Vector3.Clamp(Vector3.Transform(linear, Matrix4x4.Transpose(simulation)), Vector3.Zero, Vector3.One);
        return 0.2126f * seen.X + 0.7152f * seen.Y + 0.0722f * seen.Z;
    }

    /// <summary>The CIE lightness L* (0 to 100) of an sRGB colour as seen through <paramref name="simulation"/>.</summary>
    public static float Lightness(Vector3 srgb, Matrix4x4 simulation)
    {
        float y = Luminance(srgb, simulation);
        return y <= 216f / 24389f ? y * 24389f / 27f : 116f * MathF.Cbrt(y) - 16f;
    }

    private static float Linear(float channel)
    {
        float c = Math.Clamp(channel / 255f, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    // a 3 × 3 matrix given row by row, acting on column vectors
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);
}
