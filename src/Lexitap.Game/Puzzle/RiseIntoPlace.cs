using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// The success panel's card comes up from a little below its place whenever the panel shows, so the panel
/// arrives rather than blinks on; it is in place well before the panel's buttons take a press. With calm motion it
/// is in its place from the first frame.
/// </summary>
public sealed class RiseIntoPlace : Component
{
    /// <summary>How far below its place the card starts, and how long it takes to settle.</summary>
    public const float Drop = 90f;
    public const float Lasts = 0.25f;

    private float restY;
    private double startedAt;
    private bool rising;

    /// <summary>The card is still on its way up.</summary>
    public bool Rising => rising;

    protected override void Awake() => restY = Owner.LocalPosition.Y;

    protected override void OnEnable()
    {
        startedAt = World.Time.Elapsed;
        rising = true;
        Place(World.Looks.CalmMotion ? 1f : 0f);
    }

    protected override void Update()
    {
        if (rising)
        {
            Place(World.Looks.CalmMotion ? 1f : (float)(World.Time.Elapsed - startedAt) / Lasts);
        }
    }

    private void Place(float along)
    {
        along = Math.Clamp(along, 0f, 1f);
        float eased = 1f - (1f - along) * (1f - along) * (1f - along);
        var at = Owner.LocalPosition;
        Owner.LocalPosition = new Vector3(at.X, restY - Drop * (1f - eased), at.Z);
        rising = along < 1f;
    }
}
