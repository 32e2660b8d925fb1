/*
 * Renders four drum hits by adding samples into a buffer the caller owns, so hits and other
 * instruments can overlap in it. Each method computes its length and its decay factors from the
 * sample rate, then walks a write position that returns to index 0 at the end of the buffer. A
 * tail that runs past the end therefore continues at the start, which suits a looping track, while
 * a one-shot needs spare room behind it. The methods share no state; the caller supplies the noise
 * seed.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>Percussion from sweeps and filtered noise, added into a ring buffer like <see cref="Tones"/>.</summary>
public static class Drums
{
    /// <summary>
    /// The pitch drops from 146 Hz towards 46 Hz: after 28 ms the sweep is down to about 0.37,
    /// which gives roughly 83 Hz. Tanh rounds off the peaks before velocity is applied, so a softer
    /// hit is quieter but keeps the same tone.
    /// </summary>
    public static void Kick(float[] buf, int start, float velocity, int sr, uint seed)
    {
        var n = (int)(0.38f * sr);
        var osc = new Oscillator(0.25);
        var noise = new Noise(seed);
        var pitchFall = MathF.Exp(-1f / (0.028f * sr));
        var ampFall = MathF.Exp(-1f / (0.13f * sr));
        var sweep = 1f;
        var amp = 1f;
        var click = (int)(0.003f * sr);
        var j = Tones.Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var s = osc.Sine(46f + (100f * sweep), sr) * amp;
            if (i < click)
            {
                // Three milliseconds of fading noise give the beater's click. If the rate is so
                // low that click is 0, the branch is never entered and nothing divides by zero.
                s += noise.Next() * 0.25f * (1f - ((float)i / click));
            }

            sweep *= pitchFall;
            amp *= ampFall;
            var attack = i < 32 ? i / 32f : 1f;
            buf[j] += MathF.Tanh(s * 1.6f) * velocity * attack;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// The 190 Hz body fades with a time constant of 35 ms and the noise with 65 ms, so the hit
    /// starts with pitch and ends as rattle.
    /// </summary>
    public static void Snare(float[] buf, int start, float velocity, int sr, uint seed)
    {
        var n = (int)(0.24f * sr);
        var tone = new Oscillator(0);
        var noise = new Noise(seed);
        var bp = default(Filter);
        var f = Filter.Coefficient(3200f, sr);
        var toneFall = MathF.Exp(-1f / (0.035f * sr));
        var noiseFall = MathF.Exp(-1f / (0.065f * sr));
        var ta = 0.55f;
        var na = 1f;
        var j = Tones.Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            bp.Process(noise.Next(), f, 1.4f);
            var s = (tone.Sine(190f, sr) * ta) + ((bp.Band + (bp.High * 0.3f)) * na * 0.7f);
            ta *= toneFall;
            na *= noiseFall;
            var attack = i < 16 ? i / 16f : 1f;
            buf[j] += s * velocity * attack;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    public static void Clap(float[] buf, int start, float velocity, int sr, uint seed)
    {
        var n = (int)(0.25f * sr);
        var noise = new Noise(seed);
        var bp = default(Filter);
        var f = Filter.Coefficient(1500f, sr);
        var burst = (int)(0.009f * sr);
        var tailFall = MathF.Exp(-1f / (0.06f * sr));
        var tail = 1f;
        var j = Tones.Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            // Three quick slaps, then the room.
            float a;
            if (i < burst * 3)
            {
                // Each slap jumps to full level and falls in a line to nearly zero within 9 ms.
                // The tail is not stepped during the slaps, so it starts from 1 at 27 ms.
                var k = i % burst;
                a = 1f - ((float)k / burst);
            }
            else
            {
                a = tail;
                tail *= tailFall;
            }

            bp.Process(noise.Next(), f, 0.9f);
            buf[j] += bp.Band * a * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// The length is five time constants, by which point the level is below 1%: 0.15 s for the
    /// default decay, 1.75 s for a decay of 0.35.
    /// </summary>
    public static void Hat(float[] buf, int start, float velocity, int sr, uint seed, float decaySeconds = 0.03f)
    {
        var n = (int)((decaySeconds * 5f) * sr);
        var noise = new Noise(seed);
        var hp = default(Filter);
        // A sixth of the rate is the highest cutoff Coefficient allows, and gives a coefficient of
        // about 1.
        var f = Filter.Coefficient(sr / 6f, sr);
        var fall = MathF.Exp(-1f / (decaySeconds * sr));
        var a = 1f;
        var j = Tones.Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            hp.Process(noise.Next(), f, 0.8f);
            var attack = i < 8 ? i / 8f : 1f;
            buf[j] += hp.High * a * velocity * attack;
            a *= fall;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }
}
