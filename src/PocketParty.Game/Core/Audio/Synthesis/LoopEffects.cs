/*
 * Renders clips of 1 or 1.5 seconds that are meant to be repeated end to end. Each public method
 * fills a buffer 0.1 s longer than the loop and hands it to EffectBuffer.Loop, which blends the
 * start of that surplus into the loop's beginning, cuts the rest off and levels the result. The
 * surplus must therefore continue the same sound and be at least as long as the crossfade. The
 * ratchets and the fuse build on the private Click, the others on a running oscillator.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>Sounds made to loop while something keeps going; each one wraps without a seam.</summary>
public static class LoopEffects
{
    public static float[] Spin(int sr)
    {
        // A prize wheel's ratchet: even clicks, twelve a second.
        var seconds = 1f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        // Whole samples between clicks: at 48000 Hz it is 4000, so click 12 falls exactly on the
        // loop's end and blends into the place of click 0. The rhythm then carries on evenly
        // across the wrap.
        var period = sr / 12;
        for (var k = 0; k * period < buf.Length; k++)
        {
            // A different seed per click keeps the ratchet from repeating one identical noise
            // burst.
            Click(buf, k * period, 0.8f, sr, 171u + (uint)k, 2800f);
        }

        // The crossfade is cut to 10 ms, so it touches only the click at the seam.
        return EffectBuffer.Loop(buf, seconds, sr, 0.55f, 0.01f);
    }

    public static float[] WindUp(int sr)
    {
        // Winding a clockwork key: a ratchet with a little creak, faster than the wheel.
        var seconds = 1f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        var period = sr / 16;
        for (var k = 0; k * period < buf.Length; k++)
        {
            // Strong and weak clicks alternate. With 16 per loop, an even number, the click at the
            // seam is a strong one again; an odd number would break the alternation at each wrap.
            Click(buf, k * period, k % 2 == 0 ? 0.9f : 0.6f, sr, 181u + (uint)k, 1900f);
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.55f, 0.01f);
    }

    public static float[] Propeller(int sr)
    {
        // A toy plane's buzz: a low saw chopped by the blades.
        var seconds = 1f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        var osc = new Oscillator(0);
        var lp = default(Filter);
        var f = Filter.Coefficient(900f, sr);
        for (var i = 0; i < buf.Length; i++)
        {
            var t = (float)i / sr;
            // The level swings between 0.2 and 1 thirty times a second. Both 30 Hz and 95 Hz
            // complete whole cycles in the 1 s loop, so the surplus lines up with the start.
            var chop = 0.6f + (0.4f * MathF.Sin(2f * MathF.PI * 30f * t));
            lp.Process(osc.Saw(95f, sr), f, 1f);
            buf[i] = lp.Low * chop;
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.55f);
    }

    public static float[] Saw(int sr)
    {
        // A buzzing saw blade: a rough mid tone with grit, rising and falling a little.
        var seconds = 1f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        var a = new Oscillator(0);
        var b = new Oscillator(0.4);
        var noise = new Noise(191);
        var bp = default(Filter);
        for (var i = 0; i < buf.Length; i++)
        {
            var t = (float)i / sr;
            var hz = 180f + (15f * MathF.Sin(2f * MathF.PI * 2f * t));
            // The factor 2.01 puts the pulse slightly off the octave, so it beats against the
            // saw's second harmonic at just under 2 Hz. Together with the grit this roughens the
            // tone.
            var s = (a.Saw(hz, sr) * 0.5f) + (b.Pulse(hz * 2.01f, sr, 0.3f) * 0.25f) + (noise.Next() * 0.2f);
            bp.Process(s, Filter.Coefficient(1800f, sr), 0.9f);
            buf[i] = (bp.Low * 0.5f) + (bp.Band * 0.6f);
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.55f);
    }

    public static float[] Fuse(int sr)
    {
        // A burning fuse: crackles over a soft hiss.
        var seconds = 1.5f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        var noise = new Noise(201);
        var hp = default(Filter);
        var f = Filter.Coefficient(4000f, sr);
        for (var i = 0; i < buf.Length; i++)
        {
            hp.Process(noise.Next(), f, 1f);
            buf[i] = hp.High * 0.15f;
        }

        // A second generator places the crackles, separate from the hiss. The 60 crackles spread
        // over the surplus too, so the part blended into the start has them as well.
        var rng = new Noise(202);
        for (var k = 0; k < (int)(seconds * 40f); k++)
        {
            Click(buf, (int)(rng.Unit() * (buf.Length - 200)), 0.3f + (rng.Unit() * 0.5f), sr, 300u + (uint)k, 2000f + (rng.Unit() * 3000f));
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.5f);
    }

    public static float[] Stretch(int sr)
    {
        // The rubber band held under tension: a steady creaking hum.
        var seconds = 1f;
        var buf = new float[(int)((seconds + 0.1f) * sr)];
        var osc = new Oscillator(0);
        var lp = default(Filter);
        var f = Filter.Coefficient(1400f, sr);
        for (var i = 0; i < buf.Length; i++)
        {
            var t = (float)i / sr;
            // Swings the pitch 5% either side of 210 Hz. At 19 Hz it completes whole cycles in the
            // 1 s loop; a fractional rate would leave the creak out of step at the seam.
            var creak = 1f + (0.05f * MathF.Sin(2f * MathF.PI * 19f * t));
            lp.Process(osc.Saw(210f * creak, sr), f, 0.7f);
            buf[i] = lp.Low;
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.5f);
    }

    /// <summary>
    /// Adds a 12 ms noise burst and stops at the buffer's end, so a start near the end is simply
    /// cut short. The low damping lets the band ring around the given tone, which gives the click
    /// its pitch, and the 2.5 ms decay leaves under 1% when it stops.
    /// </summary>
    private static void Click(float[] buf, int start, float velocity, int sr, uint seed, float tone)
    {
        var n = (int)(0.012f * sr);
        var noise = new Noise(seed);
        var bp = default(Filter);
        var f = Filter.Coefficient(tone, sr);
        var fall = MathF.Exp(-1f / (0.0025f * sr));
        var amp = 1f;
        for (var i = 0; i < n && start + i < buf.Length; i++)
        {
            bp.Process(noise.Next(), f, 0.5f);
            buf[start + i] += bp.Band * amp * velocity;
            amp *= fall;
        }
    }
}
