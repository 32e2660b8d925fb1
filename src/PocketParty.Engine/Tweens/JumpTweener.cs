using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// Hops a transform to an end point in a number of arcs of a given height. Each landing is reported exactly once
/// (again in every restarted loop) through <c>OnLand</c>, with the landing's number from 1.
/// </summary>
public sealed class JumpTweener : Tween
{
    private Transform? transform;
    private bool local;
    private Vector3 end;
    private float power;
    private int jumps;
    private Vector3 start;
    private int landed;
    private int renderedLoop;
    private float lastPhase;
    internal Action<int>? onLand;

    protected override Ease DefaultEase => Ease.Linear;

    internal JumpTweener For(Transform t, Vector3 endValue, float jumpPower, int numJumps, bool isLocal)
    {
        transform = t;
        end = endValue;
        power = jumpPower;
        jumps = Math.Max(1, numJumps);
        local = isLocal;
        SetTargetAndLife(t);
        return this;
    }

    /// <summary>Landings reported so far, over every loop.</summary>
    public int Landings => landed;

    protected override void Startup() => start = local ? transform!.LocalPosition : transform!.Position;

    protected override void Render(float eased, float progress)
    {
        var e = Math.Clamp(eased, 0f, 1f);
        var phase = e * jumps;
        var hop = (int)MathF.Floor(phase);
        var f = phase - hop;
        if (hop >= jumps)
        {
            f = 0f;
        }

        var p = Vector3.Lerp(start, end, e) + (Vector3.UnitY * (power * 4f * f * (1f - f)));
        if (local)
        {
            transform!.LocalPosition = p;
        }
        else
        {
            transform!.Position = p;
        }

        // A landing is the arc count passing a whole number going forward. A restart loop (or a rewind) begins
        // again from the first hop; backward legs of a yoyo land nowhere new.
        if (renderedLoop != completedLoops)
        {
            renderedLoop = completedLoops;
            if (loopType == LoopType.Restart)
            {
                lastPhase = 0f;
            }
        }

        if (phase > lastPhase)
        {
            var from = (int)MathF.Floor(lastPhase) + 1;
            var upTo = Math.Min(hop, jumps);
            lastPhase = phase;
            for (var k = from; k <= upTo; k++)
            {
                landed++;
                onLand?.Invoke(k);
                if (killed)
                {
                    return;
                }
            }
        }
        else
        {
            lastPhase = phase;
        }
    }

    protected override void ResetState()
    {
        transform = null;
        onLand = null;
        landed = 0;
        renderedLoop = 0;
        lastPhase = 0f;
    }
}
