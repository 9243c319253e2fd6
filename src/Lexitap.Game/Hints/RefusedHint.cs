using System.Collections;
using System.Collections.Immutable;
using System.Numerics;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Hints;

/// <summary>
/// A hint button's answer to a press the gold cannot pay for: a small shake of the button and the notice of why.
/// Bound after the hint's own operation, which does nothing then; a press that can be paid changes nothing here.
/// With calm motion the button keeps still: the notice alone answers.
/// </summary>
public sealed class RefusedHint : Component
{
    /// <summary>The x offsets of the shake, one every <see cref="Step"/> seconds, ending at rest.</summary>
    public static readonly ImmutableArray<float> Moves = [12f, -12f, 9f, -9f, 5f, -5f, 0f];

    public const float Step = 0.04f;

    /// <summary>The line that says why.</summary>
    public GoldShortNotice? Notice;

    private float restX;
    private int run;

    protected override void Start() => restX = Owner.LocalPosition.X;

    public void Act()
    {
        if (Store.Read(SaveKeys.Golda) >= OtkrytBukvu.Price)
        {
            return;
        }
        Notice?.Refused();
        StartRoutine(Shake(++run));
    }

    private IEnumerator Shake(int mine)
    {
        foreach (float move in Moves)
        {
            // a newer press starts the shake afresh; this one gives way
            if (mine != run)
            {
                yield break;
            }
            if (World.Looks.CalmMotion)
            {
                var still = Owner.LocalPosition;
                Owner.LocalPosition = new Vector3(restX, still.Y, still.Z);
                yield break;
            }
            var at = Owner.LocalPosition;
            Owner.LocalPosition = new Vector3(restX + move, at.Y, at.Z);
            yield return new Wait(Step);
        }
    }
}
