namespace Lexitap.Desktop.Drawing;

/// <summary>The two faces on their way: rasterised on worker threads, finished into fonts on the window's thread.</summary>
internal sealed class FontLoad
{
    private readonly Task<FontFace?> regular;
    private readonly Task<FontFace?> bold;

    public FontLoad(Task<FontFace?> regular, Task<FontFace?> bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>How long the rasterising took, alongside whatever the window's thread did meanwhile.</summary>
    public TimeSpan Rasterising { get; private set; }

    /// <summary>Waits for the glyphs and makes the textures; needs the window.</summary>
    public FontSet Finish()
    {
        var faces = Task.WhenAll(regular, bold).GetAwaiter().GetResult();
        // a loop, not LINQ over TimeSpans: that generic code is not compiled ahead and cost the window's thread 2 ms of JIT
        foreach (var face in faces)
        {
            if (face != null && face.Took > Rasterising)
            {
                Rasterising = face.Took;
            }
        }
        return FontSet.From(faces[0]?.ToFont(), faces[1]?.ToFont());
    }
}
