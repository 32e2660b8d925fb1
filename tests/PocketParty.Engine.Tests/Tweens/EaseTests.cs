/*
 * Checks the easing formulas and AnimationCurve as plain calculations, with no engine running. A
 * table pins chosen eases to known values, a second test takes the whole Ease enum through its two
 * ends, and the others cover overshoot and keyed curves.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125. The In and Out forms mirror each other:
    /// InBounce at 0.5 is 1 - 0.765625 = 0.234375, and InBack goes below zero by as much as OutBack
    /// passes one.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_hit_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    /// <summary>
    /// Reads the enum at run time, so a member added to Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    /// <summary>
    /// The ends need care in exponential eases: 2^(10t - 10) at 0 is about 0.001, which fails at
    /// four decimals.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void OutBack_overshoots_before_settling()
    {
        var peak = 0f;
        for (var i = 0; i <= 100; i++)
        {
            peak = MathF.Max(peak, EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        }

        Assert.InRange(peak, 1.05f, 1.15f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void A_designer_curve_interpolates_between_its_keys_and_holds_beyond_them(float time, float expected)
    {
        // Flat keys: the Hermite blend half way from 0 to 1.2 is 1.2 * smoothstep(0.5) = 0.6.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_linear_curve_is_a_straight_line()
    {
        var curve = AnimationCurve.Linear(0f, 2f, 2f, 6f);
        Assert.Equal(3f, curve.Evaluate(0.5f), 4);
        // Normalised time covers the key range 0 to 2, so 0.75 means time 1.5 and the value 2 + 2
        // * 1.5 = 5.
        Assert.Equal(5f, curve.EvaluateNormalized(0.75f), 4);
    }
}
