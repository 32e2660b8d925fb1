/*
 * Builds each effect from nothing as a float array at sample rate sr. Every method takes a buffer
 * from EffectBuffer.Make, fills it and returns it through EffectBuffer.Finish with its own level.
 * Some run a per-sample loop over local oscillators, noise and filters, others place notes with
 * Tones, and Cheer adds claps from Drums. The oscillators and filters carry state from one sample
 * to the next, so a loop has to run in sample order. Methods share no state, and noise seeds are
 * fixed or passed in, which makes the results repeatable.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The rounds' own effects: voices, impacts, gadgets and the little jingles of single minigames.</summary>
public static class RoundEffects
{
    public static float[] Cheer(int sr)
    {
        // A small crowd: many detuned "ah" voices through vowel bands, swelling and settling, with some claps.
        var buf = EffectBuffer.Make(1.6f, sr);
        // Repeats the length given to Make, as the other per-sample effects do, so change both
        // numbers together.
        var n = (int)(1.6f * sr);
        // One generator feeds all the random choices here in call order, so adding or moving a
        // draw changes the later voices and the claps too.
        var rng = new Noise(101);
        for (var v = 0; v < 7; v++)
        {
            var hz = 180f + (rng.Unit() * 220f);
            var osc = new Oscillator(rng.Unit());
            var f1 = default(Filter);
            var f2 = default(Filter);
            var start = (int)(rng.Unit() * 0.15f * sr);
            var c1 = Filter.Coefficient(750f + (rng.Unit() * 150f), sr);
            var c2 = Filter.Coefficient(1200f + (rng.Unit() * 200f), sr);
            var rate = 4f + (rng.Unit() * 3f);
            for (var i = start; i < n; i++)
            {
                var t = (float)(i - start) / sr;
                // The rise ends after 1/6 s, but the decay runs from the start, so the swell peaks
                // at about 0.8. Time counts from this voice's own entry, which is up to 0.15 s
                // into the buffer.
                var swell = MathF.Min(1f, t * 6f) * MathF.Exp(-t * 1.3f);
                // A 2% vibrato rides on a glide that lifts the pitch by 5% over the first half
                // second and then holds it there.
                var wobble = 1f + (0.02f * MathF.Sin(2f * MathF.PI * rate * t)) + (0.05f * MathF.Min(1f, t * 2f));
                var s = osc.Saw(hz * wobble, sr);
                f1.Process(s, c1, 0.5f);
                f2.Process(s, c2, 0.6f);
                // Band is read after Process has taken in this sample, and += lets the seven
                // voices add up instead of replacing each other.
                buf[i] += (f1.Band + (f2.Band * 0.6f)) * swell * 0.12f;
            }
        }

        for (var k = 0; k < 9; k++)
        {
            // Claps start between 0.1 and 1.2 s, each with its own seed.
            Drums.Clap(buf, (int)((0.1f + (rng.Unit() * 1.1f)) * sr), 0.15f, sr, 200u + (uint)k);
        }

        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    /// <summary>A cartoon yelp, pitched by <paramref name="semitones"/> so a round can pick among a few.</summary>
    public static float[] Scream(int sr, float semitones, uint seed)
    {
        var buf = EffectBuffer.Make(0.7f, sr);
        var n = (int)(0.7f * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(seed);
        var f1 = default(Filter);
        var f2 = default(Filter);
        var env = new Envelope(0.02f, 0.3f, 0.7f, 0.15f, 0.5f, sr);
        var c1 = Filter.Coefficient(900f, sr);
        var c2 = Filter.Coefficient(1500f, sr);
        // Zero semitones gives note 76, about 659 Hz; 12 semitones doubles that.
        var baseHz = Pitch.Hz(76f + semitones);
        for (var i = 0; i < n; i++)
        {
            // The contour climbs from 0.8 to 1 in the first 0.08 s, and its second branch starts
            // from that same 1, so the pitch doesn't jump. It then falls to 0.69 of the base pitch
            // by 0.7 s.
            var t = (float)i / sr;
            // Up fast, then falling away: "waaah".
            var contour = t < 0.08f ? 0.8f + (2.5f * t) : 1f - ((t - 0.08f) * 0.5f);
            var vib = 1f + (0.03f * MathF.Sin(2f * MathF.PI * 7f * t));
            var s = osc.Saw(baseHz * contour * vib, sr) + (noise.Next() * 0.15f);
            f1.Process(s, c1, 0.4f);
            f2.Process(s, c2, 0.5f);
            buf[i] = (f1.Band + (f2.Band * 0.7f)) * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] Bonk(int sr)
    {
        // A hollow wood-block knock with a falling pitch.
        var buf = EffectBuffer.Make(0.3f, sr);
        var n = (int)(0.3f * sr);
        var a = new Oscillator(0);
        var b = new Oscillator(0);
        // Multiplying amp by this once per sample gives an exponential decay without calling Exp
        // in the loop: after 0.05 s amp is at 1/e, about 0.37. The other effects with a fall
        // factor work the same way, with their own times.
        var fall = MathF.Exp(-1f / (0.05f * sr));
        var amp = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // Falls from 620 to 440 Hz over 0.2 s; the Min holds it there for the rest of the
            // sound.
            var hz = 620f - (900f * MathF.Min(t, 0.2f));
            var attack = i < 16 ? i / 16f : 1f;
            // The upper partial is multiplied by amp twice, so it fades twice as fast as the main
            // tone and the knock grows duller as it dies.
            buf[i] = ((a.Sine(hz, sr) * 0.8f) + (b.Sine(hz * 2.76f, sr) * 0.25f * amp)) * amp * attack;
            amp *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] Fire(int sr)
    {
        // A toy blaster: a bright zap falling in pitch with a puff of noise.
        var buf = EffectBuffer.Make(0.25f, sr);
        var n = (int)(0.25f * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(111);
        var lp = default(Filter);
        var fall = MathF.Exp(-1f / (0.06f * sr));
        var amp = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // The sweep starts at 1820 Hz and sinks towards 120 Hz, reaching about 171 Hz at the
            // end of the 0.25 s.
            var hz = 1700f * MathF.Exp(-t * 14f) + 120f;
            // Noise is scaled by amp here and again on output, so the puff is gone well before the
            // zap.
            lp.Process(osc.Pulse(hz, sr, 0.3f) + (noise.Next() * 0.3f * amp), Filter.Coefficient(5000f, sr), 1f);
            // A 16-sample ramp up from zero; without it the noise would start at full level and
            // click.
            var attack = i < 16 ? i / 16f : 1f;
            buf[i] = lp.Low * amp * attack;
            amp *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] Result(int sr)
    {
        // A clear "ding" to say the wheel has stopped.
        var buf = EffectBuffer.Make(0.9f, sr);
        Tones.Bell(buf, 0, 0.4f, 84, 0.6f, sr, 1f);
        // Seven semitones above the first bell and struck at the same moment, but quieter, so the
        // two read as one note.
        Tones.Bell(buf, 0, 0.4f, 91, 0.25f, sr, 3.5f);
        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] Bonus(int sr)
    {
        var buf = EffectBuffer.Make(0.8f, sr);
        int[] run = [79, 83, 86, 91];
        for (var k = 0; k < run.Length; k++)
        {
            // The notes of a major chord climb 0.06 s apart, the last starting at 0.18 s. Each
            // bell sounds an octave above its chip note and is held twice as long, so it overlaps
            // the next one.
            Tones.Chip(buf, (int)(k * 0.06f * sr), 0.06f, run[k], 0.35f, sr);
            Tones.Bell(buf, (int)(k * 0.06f * sr), 0.12f, run[k] + 12, 0.2f, sr, 3.5f);
        }

        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] Fail(int sr)
    {
        // A soft buzzer: two low, beating square waves.
        var buf = EffectBuffer.Make(0.55f, sr);
        var n = (int)(0.55f * sr);
        var a = new Oscillator(0);
        var b = new Oscillator(0.3);
        var lp = default(Filter);
        var f = Filter.Coefficient(1400f, sr);
        var env = new Envelope(0.01f, 0.2f, 0.8f, 0.1f, 0.42f, sr);
        for (var i = 0; i < n; i++)
        {
            // Pitches 6.5 Hz apart drift in and out of step 6.5 times a second, which makes the
            // buzz throb. Halving the sum keeps it at the level of a single wave.
            lp.Process((a.Pulse(110f, sr, 0.5f) + b.Pulse(116.5f, sr, 0.5f)) * 0.5f, f, 1f);
            buf[i] = lp.Low * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Pedal(int sr, uint seed)
    {
        // A chain tick and a short whirr of the wheel.
        var buf = EffectBuffer.Make(0.2f, sr);
        var n = (int)(0.2f * sr);
        var noise = new Noise(seed);
        var bp = default(Filter);
        // The seed picks both the noise and one of five centre frequencies, 2600 to 3400 Hz in
        // steps of 200; seed 7 gives 7 % 5 = 2 and so 3000 Hz.
        var f = Filter.Coefficient(2600f + (seed % 5 * 200f), sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // Only the positive half of a 45 Hz sine is kept, which makes nine ticks in 0.2 s.
            // Squaring it below narrows each tick.
            var ticks = MathF.Max(0f, MathF.Sin(2f * MathF.PI * 45f * t));
            bp.Process(noise.Next(), f, 0.8f);
            buf[i] = bp.Band * ticks * ticks * MathF.Exp(-t * 12f);
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }

    public static float[] Cling(int sr, float semitones)
    {
        // A light metallic clink (inharmonic partials), for grabbing a pole or landing a hit on metal.
        var buf = EffectBuffer.Make(0.6f, sr);
        var n = (int)(0.6f * sr);
        var hz = Pitch.Hz(84f + semitones);
        var a = new Oscillator(0);
        var b = new Oscillator(0);
        var c = new Oscillator(0);
        var fall = MathF.Exp(-1f / (0.12f * sr));
        var amp = 1f;
        for (var i = 0; i < n; i++)
        {
            var attack = i < 8 ? i / 8f : 1f;
            // With the amp applied on output, the three partials fade as amp, amp squared and amp
            // cubed, so the highest dies first and the clink ends on a plain tone.
            var s = (a.Sine(hz, sr) * 0.6f) + (b.Sine(hz * 2.41f, sr) * 0.3f * amp) + (c.Sine(hz * 3.93f, sr) * 0.2f * amp * amp);
            buf[i] = s * amp * attack;
            amp *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Booster(int sr)
    {
        // A rocket burst: rising saw buzz and a jet of noise.
        var buf = EffectBuffer.Make(0.6f, sr);
        var n = (int)(0.6f * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(121);
        var lp = default(Filter);
        for (var i = 0; i < n; i++)
        {
            // Here t is the fraction of the whole sound, not seconds, so the sweeps below stretch
            // with the buffer length.
            var t = (float)i / n;
            // The square root moves the peak of the arch to t = 0.25, or 0.15 s: a quick burst,
            // then a long fall to silence.
            var shape = MathF.Sin(MathF.PI * MathF.Sqrt(t));
            lp.Process((osc.Saw(90f + (300f * t), sr) * 0.4f) + (noise.Next() * 0.8f), Filter.Coefficient(600f + (3500f * t), sr), 0.9f);
            buf[i] = lp.Low * shape;
        }

        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] Stretch(int sr)
    {
        // A rubber band pulled tight: a creaky rising tone.
        var buf = EffectBuffer.Make(0.5f, sr);
        var n = (int)(0.5f * sr);
        var osc = new Oscillator(0);
        var lp = default(Filter);
        var env = new Envelope(0.03f, 0.2f, 0.8f, 0.08f, 0.4f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // The pitch shakes by 4% 23 times a second, on top of a rise from 140 to 270 Hz.
            var creak = 1f + (0.04f * MathF.Sin(2f * MathF.PI * 23f * t));
            lp.Process(osc.Saw((140f + (260f * t)) * creak, sr), Filter.Coefficient(1600f, sr), 0.7f);
            buf[i] = lp.Low * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.65f);
    }

    public static float[] Rise(int sr)
    {
        // An upward sweep with a shimmer: something is going up.
        var buf = EffectBuffer.Make(0.8f, sr);
        var n = (int)(0.8f * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(131);
        var bp = default(Filter);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            bp.Process(noise.Next(), Filter.Coefficient(500f + (4000f * t), sr), 0.6f);
            // Zero at both ends, with its peak of about 0.33 at t = 0.74, so the sound builds for
            // most of its length and then drops quickly without a click.
            var swell = t * t * (1f - (t * t * t));
            buf[i] = ((osc.Triangle(300f + (900f * t), sr) * 0.4f) + (bp.Band * 0.6f)) * swell;
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Arrive(int sr)
    {
        // Two soft chimes: reached the top, crossed the line.
        var buf = EffectBuffer.Make(0.9f, sr);
        Tones.Bell(buf, 0, 0.2f, 79, 0.45f, sr, 2f);
        // Enters 0.12 s later and seven semitones higher, while the first chime is still held.
        Tones.Bell(buf, (int)(0.12f * sr), 0.35f, 86, 0.5f, sr, 2f);
        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] Type(int sr)
    {
        // A keyboard tick for letters appearing one by one.
        var buf = EffectBuffer.Make(0.04f, sr);
        var n = (int)(0.04f * sr);
        var noise = new Noise(141);
        var bp = default(Filter);
        var f = Filter.Coefficient(3500f, sr);
        // The decay time is 0.006 s, so after 0.04 s amp is down to about 0.001 and the tick
        // doesn't end abruptly.
        var fall = MathF.Exp(-1f / (0.006f * sr));
        var amp = 1f;
        for (var i = 0; i < n; i++)
        {
            bp.Process(noise.Next(), f, 0.7f);
            buf[i] = bp.Band * amp;
            amp *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.45f);
    }

    public static float[] TimeWarning(int sr)
    {
        // Tick-tock, a little urgent.
        var buf = EffectBuffer.Make(0.5f, sr);
        Tones.Bell(buf, 0, 0.05f, 88, 0.5f, sr, 1.5f);
        // The lower tock falls exactly halfway through the 0.5 s.
        Tones.Bell(buf, (int)(0.25f * sr), 0.05f, 83, 0.5f, sr, 1.5f);
        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] RedLight(int sr)
    {
        // A two-tone alarm: stop!
        var buf = EffectBuffer.Make(0.9f, sr);
        var n = (int)(0.9f * sr);
        var osc = new Oscillator(0);
        var lp = default(Filter);
        var f = Filter.Coefficient(2500f, sr);
        var env = new Envelope(0.01f, 0.2f, 0.9f, 0.1f, 0.78f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // The integer part of t / 0.2 counts the slots: even ones play 880 Hz and odd ones 660
            // Hz. A single oscillator keeps its phase across the change, so the wave runs on
            // unbroken.
            var hz = ((int)(t / 0.2f) % 2 == 0) ? 880f : 660f;
            lp.Process(osc.Pulse(hz, sr, 0.5f), f, 1f);
            buf[i] = lp.Low * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] GreenLightSong(int sr)
    {
        // A sing-song playground tune (so-mi-so-so-mi, la-so-mi...) in bells over a soft bass; rounds stretch it
        // with the pitch to fit their green phase.
        var buf = EffectBuffer.Make(3.2f, sr);
        (float at, float len, int note)[] tune =
        [
            (0f, 0.3f, 79), (0.35f, 0.3f, 76), (0.7f, 0.2f, 79), (0.95f, 0.2f, 79), (1.2f, 0.3f, 76),
            (1.6f, 0.3f, 81), (1.95f, 0.3f, 79), (2.3f, 0.2f, 76), (2.55f, 0.5f, 72),
        ];
        foreach (var (at, len, note) in tune)
        {
            // Bell and flute double each note from the same start; at is in seconds and becomes a
            // sample index here.
            Tones.Bell(buf, (int)(at * sr), len, note, 0.5f, sr, 2f);
            Tones.Flute(buf, (int)(at * sr), len * 0.9f, note, 0.25f, sr, 151u);
        }

        Tones.Bass(buf, 0, 1.5f, 48, 0.35f, sr);
        // The lower bass note enters with the tune's sixth note at 1.6 s and is held to 3.0 s,
        // just short of the melody's end at 3.05 s.
        Tones.Bass(buf, (int)(1.6f * sr), 1.4f, 43, 0.35f, sr);
        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] PumpActive(int sr)
    {
        // An air pump's push: a hiss that rises with a squeak at the end.
        var buf = EffectBuffer.Make(0.4f, sr);
        var n = (int)(0.4f * sr);
        var noise = new Noise(161);
        var bp = default(Filter);
        var osc = new Oscillator(0);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            bp.Process(noise.Next(), Filter.Coefficient(900f + (2500f * t), sr), 0.9f);
            // The oscillator advances only once t passes 0.7, so the squeak begins at phase 0. Its
            // gain also grows from zero there, up to 0.225 at the end, while the outer sine arch
            // fades everything out.
            var squeak = t > 0.7f ? osc.Sine(1400f + (600f * t), sr) * 0.25f * (t - 0.7f) * 3f : 0f;
            buf[i] = ((bp.Band * 0.8f) + squeak) * MathF.Sin(MathF.PI * t);
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }
}
