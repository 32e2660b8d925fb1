/*
 * Produces one sample per call from a running phase. Each wave method reads the phase and then
 * lets Step move it on by hz / sampleRate, so a voice needs its own instance and one call per
 * sample; a copy runs on separately. Saw and Pulse jump in level and smooth those jumps with Blep.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>Band-limited saw and pulse waves (poly-BLEP), so high notes do not fold back into harsh tones.</summary>
public struct Oscillator
{
    /// <summary>
    /// Counted in cycles and kept in [0, 1) as long as frequencies are not negative.
    /// </summary>
    private double phase;

    public Oscillator(double startPhase)
    {
        phase = startPhase - Math.Floor(startPhase);
    }

    public readonly float Phase => (float)phase;

    public float Saw(float hz, int sampleRate)
    {
        var dt = hz / sampleRate;
        var p = (float)phase;
        var v = (2f * p) - 1f - Blep(p, dt);
        Step(dt);
        return v;
    }

    public float Pulse(float hz, int sampleRate, float width)
    {
        var dt = hz / sampleRate;
        var p = (float)phase;
        var v = p < width ? 1f : -1f;
        v += Blep(p, dt);
        // Phase measured from the falling edge, wrapped into one cycle: at width 0.3, p = 0.2
        // gives 0.9.
        var q = p - width;
        if (q < 0f)
        {
            q += 1f;
        }

        v -= Blep(q, dt);
        Step(dt);
        return v;
    }

    public float Sine(float hz, int sampleRate)
    {
        var v = MathF.Sin((float)(phase * 2.0 * Math.PI));
        Step(hz / sampleRate);
        return v;
    }

    /// <summary>A sine whose phase is pushed by <paramref name="modulation"/> (in cycles): simple FM.</summary>
    public float SinePm(float hz, int sampleRate, float modulation)
    {
        var v = MathF.Sin((float)((phase + modulation) * 2.0 * Math.PI));
        Step(hz / sampleRate);
        return v;
    }

    /// <summary>A soft triangle (cheap, mellow).</summary>
    public float Triangle(float hz, int sampleRate)
    {
        var p = (float)phase;
        var v = p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
        Step(hz / sampleRate);
        return v;
    }

    private void Step(double dt)
    {
        phase += dt;
        if (phase >= 1.0)
        {
            phase -= Math.Floor(phase);
        }
    }

    private static float Blep(float t, float dt)
    {
        // Non-zero only within one sample of a jump: it climbs to 1 before it and returns from -1
        // to 0 after it. At p = 0 Saw therefore gives -1 + 1 = 0, the middle of its jump.
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
