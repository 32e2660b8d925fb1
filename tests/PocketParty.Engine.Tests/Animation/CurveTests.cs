/*
 * Checks keyframe curves, clip time and track rules by calling them directly, with no engine
 * fixture. Each test builds its own curve and compares samples with values worked out from the
 * interpolation formula, so a change to the tangents or the easing shows up as a different number.
 */
using PocketParty.Engine.Animation;

namespace PocketParty.Engine.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    // Peak in the middle: linear is a tent, step holds, smooth eases flat into and out of the peak.
    [InlineData(CurveInterpolation.Linear, 0.5f, 0f, 5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 0f, 5f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f, 0f)]
    [InlineData(CurveInterpolation.Linear, 3f, 0f, 0f)]
    [InlineData(CurveInterpolation.Step, 0.99f, 0f, 0f)]
    [InlineData(CurveInterpolation.Step, 1f, 0f, 10f)]
    [InlineData(CurveInterpolation.Step, 1.99f, 0f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 0f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0f, 1.5625f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 0f, 10f)]
    public void A_peaked_curve_samples_as_its_interpolation_says(CurveInterpolation mode, float time, float loop, float expected)
    {
        // The middle key is added last, so the curve has to order its keys by time. Smooth at 0.25
        // gives 3t² - 2t³ = 0.15625 of 10, which is 1.5625.
        var c = new Vector3Curve(mode).AddKey(0f, Vector3.Zero).AddKey(2f, Vector3.Zero).AddKey(1f, new Vector3(10f, 0f, 0f));
        Assert.Equal(expected, c.Evaluate(time, loop).X, 4);
    }

    [Fact]
    public void Smooth_keys_on_a_slope_keep_their_speed_and_peaks_are_never_overshot()
    {
        // The end keys are flat. At 0.5 the X segment gives 5 from its values and -1.25 from the
        // tangent of 10 at its end, hence 3.75.
        var c = new Vector3Curve().AddKey(0f, Vector3.Zero).AddKey(1f, new Vector3(10f, 10f, 0f)).AddKey(2f, new Vector3(20f, 0f, 0f));

        // X rises through the middle key with a Catmull-Rom tangent of 10/s; Y peaks there and must stay at or below 10.
        Assert.Equal(3.75f, c.Evaluate(0.5f).X, 4);
        // An overshoot would lie between the keys, so the whole range is sampled.
        for (var t = 0f; t <= 2f; t += 0.05f)
        {
            Assert.InRange(c.Evaluate(t).Y, 0f, 10f);
        }
    }

    /// <summary>
    /// The sample lies 0.04 into the first segment. Without a loop the start is flat and the easing
    /// gives 0.004672 of 10. With a loop length of 1, the key at 0.75 counts as -0.25, so the start
    /// slope is 20 / 0.5 = 40 per second and adds 0.36864.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.04672f)]
    [InlineData(1f, 0.41536f)]
    public void A_cyclic_curve_takes_its_end_tangents_across_the_seam(float loop, float expected)
    {
        var c = new Vector3Curve()
            .AddKey(0f, Vector3.Zero).AddKey(0.25f, new Vector3(10f, 0, 0)).AddKey(0.5f, Vector3.Zero)
            .AddKey(0.75f, new Vector3(-10f, 0, 0)).AddKey(1f, Vector3.Zero);
        Assert.Equal(expected, c.Evaluate(0.01f, loop).X, 4);
    }

    [Fact]
    public void Adding_a_key_at_an_existing_time_replaces_it()
    {
        var c = new Vector3Curve().AddKey(0f, Vector3.One).AddKey(0f, Vector3.UnitX);
        Assert.Equal(1, c.KeyCount);
        // Time 5 lies beyond the only key, whose value is held.
        Assert.Equal(Vector3.UnitX, c.Evaluate(5f));
    }

    /// <summary>
    /// Smooth turns use the same easing as positions: 0.15625 of 90 degrees is 14.0625.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.5f, 45f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 22.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 45f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 14.0625f)]
    [InlineData(CurveInterpolation.Step, 0.75f, 0f)]
    public void Quaternion_keys_turn_along_the_short_arc(CurveInterpolation mode, float time, float degrees)
    {
        var c = new QuaternionCurve(mode).AddKey(0f, Quaternion.Identity).AddKey(1f, Mathx.Euler(0f, 90f, 0f));
        Assert.Equal(degrees, Mathx.Angle(Quaternion.Identity, c.Evaluate(time)), 2);
    }

    /// <summary>
    /// A loop also wraps backwards, so -0.25 becomes 0.75; a one-shot stays within 0 and its
    /// length.
    /// </summary>
    [Theory]
    [InlineData(true, 1.25f, 0.25f)]
    [InlineData(true, -0.25f, 0.75f)]
    [InlineData(false, 1.5f, 1f)]
    [InlineData(false, -1f, 0f)]
    public void Clip_time_wraps_for_a_loop_and_clamps_for_a_one_shot(bool loop, float playback, float local)
    {
        Assert.Equal(local, new AnimationClip("c", 1f, loop).LocalTime(playback), 4);
    }

    [Fact]
    public void A_track_keys_its_rotation_one_way_only()
    {
        var track = new AnimationClip("c", 1f).Track("Arm").EulerKey(0f, Vector3.Zero);
        // The track already has an Euler key, so a quaternion key is refused, even at the same
        // time.
        Assert.Throws<InvalidOperationException>(() => track.RotationKey(0f, Quaternion.Identity));
    }
}
