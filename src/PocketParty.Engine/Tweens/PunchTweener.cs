using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// A springy wobble around a transform's scale or position that dies out and ends where it started: a punch
/// (a kick in one direction that swings back and forth) or a shake (random jolts that shrink over time).
/// </summary>
public sealed class PunchTweener : Tween
{
    private const int MaxShakePoints = 64;

    private readonly Vector3[] shakePoints = new Vector3[MaxShakePoints + 1];
    private Transform? transform;
    private bool scale;
    private bool shake;
    private Vector3 strength;
    private int vibrato;
    private float elasticity;
    private Vector3 origin;
    private int pointCount;

    protected override Ease DefaultEase => Ease.Linear;

    internal PunchTweener ForPunch(Transform t, Vector3 punch, int vibratoCount, float elasticityRatio, bool onScale)
    {
        transform = t;
        strength = punch;
        vibrato = Math.Max(1, vibratoCount);
        elasticity = Math.Clamp(elasticityRatio, 0f, 1f);
        scale = onScale;
        shake = false;
        SetTargetAndLife(t);
        return this;
    }

    internal PunchTweener ForShake(Transform t, Vector3 shakeStrength, int vibratoCount, bool onScale)
    {
        ForPunch(t, shakeStrength, vibratoCount, 1f, onScale);
        shake = true;
        return this;
    }

    protected override void Startup()
    {
        origin = scale ? transform!.LocalScale : transform!.LocalPosition;
        if (!shake)
        {
            return;
        }

        // The jolts are chosen once, so that the shake looks the same however the frames fall.
        pointCount = Math.Clamp((int)MathF.Ceiling(vibrato * MathF.Max(duration, 0.05f)), 2, MaxShakePoints);
        var random = EngineContext.Current.Random;
        shakePoints[0] = Vector3.Zero;
        for (var i = 1; i < pointCount; i++)
        {
            var fade = 1f - ((float)i / pointCount);
            var dir = random.InsideUnitSphere();
            shakePoints[i] = new Vector3(dir.X * strength.X, dir.Y * strength.Y, dir.Z * strength.Z) * fade;
        }

        shakePoints[pointCount] = Vector3.Zero;
    }

    protected override void Render(float eased, float progress)
    {
        var e = Math.Clamp(eased, 0f, 1f);
        Vector3 offset;
        if (shake)
        {
            var x = e * pointCount;
            var i = Math.Min((int)x, pointCount - 1);
            offset = Vector3.Lerp(shakePoints[i], shakePoints[i + 1], x - i);
        }
        else
        {
            // A damped sine: full kick early, swings back by the elasticity, settles to nothing at the end.
            var s = MathF.Sin(e * vibrato * MathF.PI);
            if (s < 0f)
            {
                s *= elasticity;
            }

            offset = strength * (s * (1f - e));
        }

        if (scale)
        {
            transform!.LocalScale = origin + offset;
        }
        else
        {
            transform!.LocalPosition = origin + offset;
        }
    }

    protected override void ResetState()
    {
        transform = null;
        pointCount = 0;
    }
}
