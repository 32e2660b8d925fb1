/*
 * Turns linear progress into eased progress with pure arithmetic that keeps no state. Evaluate
 * picks a formula by curve and hands the longer shapes to the private helpers. In and Out shapes
 * mirror each other as 1 - f(1 - t), while InOut shapes join an In half and an Out half at t =
 * 0.5. Progress isn't clamped on entry, so the formulas are only meaningful for 0..1.
 */
namespace PocketParty.Engine.Tweens;

/// <summary>The easing shapes as functions of progress 0..1. Back and elastic shapes leave 0..1 on purpose.</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - (Pow(2f - (2f * t), 3) / 2f);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - (Pow(2f - (2f * t), 4) / 2f);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - (Pow(2f - (2f * t), 5) / 2f);
            // At t = 0 the power is 2^-10, about 0.001, so zero is returned outright to make the
            // curve start exactly at 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f || t >= 1f)
                {
                    return t <= 0f ? 0f : 1f;
                }

                return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
            // Max stops the root's argument going negative when t strays past 1, which would give
            // NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - ((t - 1f) * (t - 1f))));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - (4f * t * t)))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - Pow((-2f * t) + 2f, 2))) + 1f) / 2f;
            case Ease.InElastic: return InElastic(t);
            case Ease.OutElastic: return 1f - InElastic(1f - t);
            case Ease.InOutElastic: return t < 0.5f ? InElastic(2f * t) / 2f : 1f - (InElastic(2f - (2f * t)) / 2f);
            // Dips below zero before rising: with this overshoot the lowest value is about -0.1,
            // near t = 0.42.
            case Ease.InBack: return t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return 1f + (u * u * (((BackOvershoot + 1f) * u) + BackOvershoot));
                }

            case Ease.InOutBack:
                {
                    // Each half is drawn at half height, which would halve the dip too; the larger
                    // overshoot brings it back to about 0.1.
                    const float s = BackOvershoot * 1.525f;
                    return t < 0.5f
                        ? Pow(2f * t, 2) * (((s + 1f) * 2f * t) - s) / 2f
                        : ((Pow((2f * t) - 2f, 2) * (((s + 1f) * ((t * 2f) - 2f)) + s)) + 2f) / 2f;
                }

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            default: return t;
        }
    }

    /// <summary>
    /// Multiplies v by itself n - 1 times, so n must be at least 1.
    /// </summary>
    private static float Pow(float v, int n)
    {
        var r = v;
        for (var i = 1; i < n; i++)
        {
            r *= v;
        }

        return r;
    }

    private static float InElastic(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        const float c = 2f * MathF.PI / 3f;
        // The phase makes the sine -1 at t = 1, since (10 - 10.75) * c is -pi/2, so the swing
        // arrives at 1 without a jump.
        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * c);
    }

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first parabola reaches exactly 1 at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Moves t to be measured from this arc's lowest point. At either edge it is 0.5/d
            // away, giving 0.25 + 0.75 = 1, so neighbouring arcs meet; the later arcs work alike
            // with smaller widths and higher floors.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
