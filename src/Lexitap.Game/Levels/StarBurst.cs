using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// The celebration of a level's end: stars that burst out from the card's title, turn and fade. With calm motion
/// they stand still where the burst would leave them, and only fade.
/// </summary>
public sealed class StarBurst : Component
{
    public const float Lasts = 1.4f;

    /// <summary>The stars, hidden between bursts; they fly out from the component's own object.</summary>
    public List<Image> Stars = new();

    public float Reach = 430f;

    private double startedAt;
    private bool running;

    public bool Running => running;

    public void Play()
    {
        startedAt = World.Time.Elapsed;
        running = true;
        Step(0f);
    }

    protected override void Update()
    {
        if (running)
        {
            Step((float)(World.Time.Elapsed - startedAt));
        }
    }

    private void Step(float t)
    {
        running = t < Lasts;
        float along = Math.Clamp(t / Lasts, 0f, 1f);
        float eased = World.Looks.CalmMotion ? 1f : 1f - (1f - along) * (1f - along) * (1f - along);
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            star.Owner.SetActive(running);
            if (!running)
            {
                continue;
            }
            float angle = MathF.Tau * i / Stars.Count + 0.3f;
            // the stars of the lower half fall a little short, so the burst reads as a fountain
            float reach = Reach * (i % 2 == 0 ? 1f : 0.7f);
            star.Owner.LocalPosition = new Vector3(MathF.Cos(angle) * reach * eased, MathF.Sin(angle) * reach * eased * 0.6f, 0f);
            star.Color = star.Color with { A = (byte)(255f * (1f - along * along)) };
        }
    }
}
