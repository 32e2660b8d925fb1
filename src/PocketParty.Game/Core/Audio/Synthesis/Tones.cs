/*
 * Renders single pitched notes by plain sample-by-sample synthesis. Each voice builds an envelope
 * and fresh oscillators and filter, converts the note to hertz, then loops for the envelope's
 * total sample count, adding into the buffer. No state outlives a call except what is added to the
 * buffer, so notes can be laid down in any order, but two threads must not render into the same
 * buffer at once. Lead picks one of five voices by tone, and Wrap turns any start index into a
 * valid ring position for all of them.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>
/// The pitched instruments. Each renders one note, added into a buffer that is treated as a ring: a note that runs
/// past the end carries on at the start, so a loop's last notes ring into its first bar and the seam is silent.
/// </summary>
public static class Tones
{
    /// <summary>
    /// Only Flute uses the seed. An undefined tone value falls into the default case and sounds as
    /// Pluck, so a new LeadTone needs its own case here to be heard as anything else.
    /// </summary>
    public static void Lead(float[] buf, int start, float seconds, float note, float velocity, LeadTone tone, int sr, uint seed)
    {
        switch (tone)
        {
            case LeadTone.Chip:
                Chip(buf, start, seconds, note, velocity, sr);
                break;
            case LeadTone.Saw:
                SawLead(buf, start, seconds, note, velocity, sr);
                break;
            case LeadTone.Bell:
                Bell(buf, start, seconds, note, velocity, sr, 3.5f);
                break;
            case LeadTone.Flute:
                Flute(buf, start, seconds, note, velocity, sr, seed);
                break;
            default:
                Pluck(buf, start, seconds, note, velocity, sr, 5200f);
                break;
        }
    }

    /// <summary>
    /// Mixes a 50% pulse with a quieter 25% pulse tuned 0.4% higher, so the two drift against each
    /// other and thicken the note.
    /// </summary>
    public static void Chip(float[] buf, int start, float seconds, float note, float velocity, int sr)
    {
        var env = new Envelope(0.004f, 0.12f, 0.55f, 0.09f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0);
        var b = new Oscillator(0.37);
        var lp = default(Filter);
        // The cutoff follows the pitch at six times its frequency, up to a cap: 440 Hz gives 2640
        // Hz, and from 800 Hz upwards it stays at 4800 Hz.
        var f = Filter.Coefficient(Math.Min(4800f, hz * 6f), sr);
        // Vibrato waits 0.14 s, which is 6174 samples at 44100 Hz, so short notes stay steady in
        // pitch.
        var vibStart = (int)(0.14f * sr);
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var vib = i > vibStart ? 1f + (0.004f * MathF.Sin(i * (2f * MathF.PI * 5.5f / sr))) : 1f;
            var s = (a.Pulse(hz * vib, sr, 0.5f) * 0.5f) + (b.Pulse(hz * vib * 1.004f, sr, 0.25f) * 0.35f);
            // Process updates this local filter in place, so Low has to be read after it, once per
            // sample.
            lp.Process(s, f, 1.2f);
            // Adding rather than assigning keeps the notes already in the buffer. A note longer
            // than the whole buffer laps it and adds onto its own beginning.
            buf[j] += lp.Low * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// Two saws sit 9 cents above and below the note, 18 cents apart, which widens the sound while
    /// its centre stays in tune.
    /// </summary>
    public static void SawLead(float[] buf, int start, float seconds, float note, float velocity, int sr)
    {
        var env = new Envelope(0.01f, 0.2f, 0.65f, 0.15f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0);
        var b = new Oscillator(0.5);
        var up = Pitch.Cents(9f);
        var down = Pitch.Cents(-9f);
        var lp = default(Filter);
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        var vibStart = (int)(0.18f * sr);
        for (var i = 0; i < n; i++)
        {
            var vib = i > vibStart ? 1f + (0.005f * MathF.Sin(i * (2f * MathF.PI * 5f / sr))) : 1f;
            var s = (a.Saw(hz * up * vib, sr) + b.Saw(hz * down * vib, sr)) * 0.4f;
            // The level is kept in a local because it drives both the cutoff and the loudness; a
            // second Next call would step the envelope twice per sample.
            var e = env.Next();
            // The filter opens with the envelope, so notes bloom and then mellow.
            lp.Process(s, Filter.Coefficient(hz * (2f + (5f * e)), sr), 1.0f);
            buf[j] += lp.Low * e * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// Phase modulation: a sine at ratio times the pitch bends the phase of the carrier. Lead
    /// passes 3.5, and such a non-whole ratio gives the inharmonic partials of struck metal.
    /// </summary>
    public static void Bell(float[] buf, int start, float seconds, float note, float velocity, int sr, float ratio)
    {
        // The second time grows with the note but has a floor: a 0.1 s note gets 0.25 s, a 1 s
        // note 1.2 s.
        var env = new Envelope(0.002f, Math.Max(0.25f, seconds * 1.2f), 0.0f, 0.35f, seconds, sr);
        var hz = Pitch.Hz(note);
        var carrier = new Oscillator(0);
        var mod = new Oscillator(0);
        var n = env.TotalSamples;
        var index = 0.9f;
        var indexFall = MathF.Exp(-1f / (0.18f * sr));
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var m = mod.Sine(hz * ratio, sr) * index;
            // The modulation depth decays from 0.9 towards 0.12 with a time constant of 0.18 s,
            // reaching about 0.41 after that time, so the strike is bright and the tail nearly a
            // pure sine.
            index = 0.12f + ((index - 0.12f) * indexFall);
            buf[j] += carrier.SinePm(hz, sr, m) * env.Next() * velocity * 0.8f;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// Breath is noise filtered around twice the pitch and mixed in quietly under a sine and a soft
    /// triangle one octave up. The seed goes to the noise source alone.
    /// </summary>
    public static void Flute(float[] buf, int start, float seconds, float note, float velocity, int sr, uint seed)
    {
        var env = new Envelope(0.035f, 0.2f, 0.8f, 0.12f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0);
        var b = new Oscillator(0);
        var noise = new Noise(seed);
        var bp = default(Filter);
        var f = Filter.Coefficient(hz * 2f, sr);
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        var vibStart = (int)(0.2f * sr);
        for (var i = 0; i < n; i++)
        {
            var vib = i > vibStart ? 1f + (0.006f * MathF.Sin(i * (2f * MathF.PI * 5.2f / sr))) : 1f;
            bp.Process(noise.Next(), f, 0.6f);
            var s = (a.Sine(hz * vib, sr) * 0.75f) + (b.Triangle(hz * 2f * vib, sr) * 0.12f) + (bp.Band * 0.08f);
            buf[j] += s * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// Brightness is the starting cutoff in hertz, and the closing filter does much of the
    /// plucking. The cutoff heads for 1.5 times the pitch; if brightness lies below that, it rises
    /// instead of falling.
    /// </summary>
    public static void Pluck(float[] buf, int start, float seconds, float note, float velocity, int sr, float brightness)
    {
        var env = new Envelope(0.002f, Math.Max(0.12f, seconds), 0.0f, 0.12f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0);
        var b = new Oscillator(0.25);
        var lp = default(Filter);
        var cutoff = brightness;
        var fall = MathF.Exp(-1f / (0.07f * sr));
        var floor = hz * 1.5f;
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var s = (a.Saw(hz, sr) * 0.5f) + (b.Pulse(hz * 1.003f, sr, 0.5f) * 0.3f);
            // With brightness 5200 and a 440 Hz note, the floor is 660 Hz and the cutoff has
            // dropped to about 2330 Hz after 0.07 s.
            cutoff = floor + ((cutoff - floor) * fall);
            lp.Process(s, Filter.Coefficient(cutoff, sr), 1.1f);
            buf[j] += lp.Low * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>A round bass: sine body with a filtered saw edge so it carries on small speakers.</summary>
    public static void Bass(float[] buf, int start, float seconds, float note, float velocity, int sr)
    {
        var env = new Envelope(0.005f, 0.18f, 0.7f, 0.06f, seconds, sr);
        var hz = Pitch.Hz(note);
        var body = new Oscillator(0);
        var edge = new Oscillator(0);
        var lp = default(Filter);
        // The saw edge starts with a cutoff of eight times the pitch and settles towards 2.5
        // times, passing about 4.5 times after 0.08 s. The sine body bypasses the filter, so its
        // level does not depend on the cutoff.
        var cutoff = hz * 8f;
        var fall = MathF.Exp(-1f / (0.08f * sr));
        var floor = hz * 2.5f;
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            cutoff = floor + ((cutoff - floor) * fall);
            lp.Process(edge.Saw(hz, sr), Filter.Coefficient(cutoff, sr), 1.2f);
            var s = (body.Sine(hz, sr) * 0.7f) + (lp.Low * 0.45f);
            buf[j] += s * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>A soft chord voice: three slightly detuned saws, slow attack, closed filter.</summary>
    public static void Pad(float[] buf, int start, float seconds, float note, float velocity, int sr, float cutoffHz)
    {
        var env = new Envelope(0.08f, 0.5f, 0.8f, 0.35f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0.1);
        var b = new Oscillator(0.6);
        var c = new Oscillator(0.33);
        // The detuning is uneven on purpose of beating: at 440 Hz the outer saws beat against the
        // middle one at about 1.8 and 1.5 Hz, so the movement does not repeat in step.
        var up = Pitch.Cents(7f);
        var down = Pitch.Cents(-6f);
        var lp = default(Filter);
        var f = Filter.Coefficient(cutoffHz, sr);
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var s = (a.Saw(hz, sr) + b.Saw(hz * up, sr) + c.Saw(hz * down, sr)) * 0.3f;
            lp.Process(s, f, 1.3f);
            buf[j] += lp.Low * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>A short off-beat chord hit.</summary>
    public static void Stab(float[] buf, int start, float seconds, float note, float velocity, int sr)
    {
        var env = new Envelope(0.003f, 0.09f, 0.25f, 0.07f, seconds, sr);
        var hz = Pitch.Hz(note);
        var a = new Oscillator(0);
        var b = new Oscillator(0.5);
        var up = Pitch.Cents(8f);
        var lp = default(Filter);
        // The cutoff is fixed at 2600 Hz whatever the pitch, so one coefficient computed before
        // the loop serves the whole note.
        var f = Filter.Coefficient(2600f, sr);
        var n = env.TotalSamples;
        var j = Wrap(start, buf.Length);
        for (var i = 0; i < n; i++)
        {
            var s = (a.Pulse(hz, sr, 0.5f) + b.Saw(hz * up, sr)) * 0.35f;
            lp.Process(s, f, 1.2f);
            buf[j] += lp.Low * env.Next() * velocity;
            if (++j == buf.Length)
            {
                j = 0;
            }
        }
    }

    /// <summary>
    /// Maps an index to 0..length-1. The C# remainder keeps the sign of the index, hence the
    /// correction: with length 10, 23 gives 3 and -3 gives -3, then 7. A length of zero throws, so
    /// buffers must not be empty.
    /// </summary>
    internal static int Wrap(int index, int length)
    {
        var j = index % length;
        return j < 0 ? j + length : j;
    }
}
