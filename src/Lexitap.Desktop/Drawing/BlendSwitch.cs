using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Alpha blending on or off in raylib: off for opaque plain fills, which cover what is under them anyway, and on
/// for everything else (corners with their smooth rims, pictures, text, translucent shapes). On a software
/// renderer a pixel filled without blending costs less, since what is under it is not read back. A switch sends
/// on what is batched first, so that it is drawn the way it was meant.
/// </summary>
internal sealed class BlendSwitch
{
    private bool off;

    /// <summary>The frame begins with blending on.</summary>
    public void FrameStarts()
    {
        off = false;
        Rlgl.EnableColorBlend();
    }

    /// <summary>For a plain fill of this colour: blending only where it lets something through.</summary>
    public void ForFill(Color colour)
    {
        if (colour.A == 255)
        {
            Off();
        }
        else
        {
            On();
        }
    }

    public void On()
    {
        if (off)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            off = false;
        }
    }

    private void Off()
    {
        if (!off)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            off = true;
        }
    }
}
