/*
 * Grows and shrinks the image on its own object: Start records the image's size and launches
 * Breathe, which sets each new size from that record, so rounding never builds up in the image
 * itself.
 */
using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Scenes.Start;

/// <summary>Breathes its image in and out: a timed routine that grows it, then shrinks it, for ever.</summary>
public sealed class Pulse : Component
{
    public float Step = 2f;

    public float Range = 40f;

    private Image? image;
    private float baseWidth;
    private float baseHeight;

    protected override void Start()
    {
        image = Owner.GetComponent<Image>();
        if (image != null)
        {
            baseWidth = image.Width;
            baseHeight = image.Height;
            StartRoutine(Breathe());
        }
    }

    private IEnumerator Breathe()
    {
        float grown = 0f;
        float direction = 1f;
        while (true)
        {
            yield return new Wait(0.02f);
            grown += Step * direction;
            // Turning before the size is set still shows both ends: with 2 and 40, grown climbs 2,
            // 4 … 40 in twenty steps, then falls 38 … 0.
            if (grown >= Range || grown <= 0f)
            {
                direction = -direction;
            }
            image!.SetSize(baseWidth + grown, baseHeight + grown);
        }
    }
}
