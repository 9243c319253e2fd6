using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Levels;

/// <summary>
/// Fades the lines of a scrolling text towards the edges of the window that clips them, so that a line about to be
/// cut by an edge is already faint, and no line shows half cut at full strength.
/// </summary>
public sealed class EdgeFade : Component
{
    /// <summary>The window that clips the text.</summary>
    public Image? Window;

    /// <summary>The lines, each faded by how near its middle is to the nearer edge.</summary>
    public List<TextLabel> Lines = new();

    /// <summary>How far in from an edge a line's middle reaches full strength; on the edge itself it is gone.</summary>
    public float Band = 45f;

    private readonly List<byte> alphas = new();

    protected override void Start()
    {
        alphas.Clear();
        alphas.AddRange(Lines.Select(l => l.Color.A));
        Fade();
    }

    protected override void Update() => Fade();

    private void Fade()
    {
        if (Window == null)
        {
            return;
        }
        float centre = Window.Owner.WorldPosition.Y;
        float half = Window.Height / 2f;
        for (int i = 0; i < Lines.Count && i < alphas.Count; i++)
        {
            var line = Lines[i];
            float inside = half - MathF.Abs(line.Owner.WorldPosition.Y - centre);
            float strength = Math.Clamp(inside / Band, 0f, 1f);
            byte alpha = (byte)MathF.Round(alphas[i] * strength);
            if (line.Color.A != alpha)
            {
                line.Color = line.Color with { A = alpha };
            }
        }
    }
}
