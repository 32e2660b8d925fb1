/*
 * Synthesises the one-shot effects, each public method returning a finished mono clip for the
 * given sample rate. They follow one path: EffectBuffer.Make allocates the clip with spare room
 * for tails, voices are written into it, and EffectBuffer.Finish trims, fades and levels it, so
 * Finish has to come last. Simple sounds are computed sample by sample in a local loop, while
 * musical ones place notes through Tones and Drums, with Trombone and Sparkle as private helpers.
 * Levels inside a method matter only relative to each other, because the last argument of Finish
 * sets the ceiling. Noise seeds are constants, and no state is kept between calls.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The game's sound effects, each made from a few oscillators, sweeps and filtered noise.</summary>
public static class Effects
{
    public static float[] UiClick(int sr)
    {
        // A soft wooden tick: a quick falling sine with a breath of noise.
        var buf = EffectBuffer.Make(0.07f, sr);
        var n = (int)(0.07f * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(11);
        var hp = default(Filter);
        var f = Filter.Coefficient(4000f, sr);
        // Decays here are a factor applied once per sample: exp(-1 / (seconds * sr)) brings the
        // level to about 37% after the given seconds. With 12 ms, the level is near 0.3% when the
        // 70 ms loop ends.
        var fall = MathF.Exp(-1f / (0.012f * sr));
        var a = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            hp.Process(noise.Next(), f, 1f);
            // The noise is multiplied by the level here and again on the next line, so it fades
            // twice as fast as the sine and is heard only at the very start. The sine falls from
            // 1500 Hz to about 1080 Hz.
            var s = (osc.Sine(1500f - (6000f * t), sr) * 0.8f) + (hp.High * 0.15f * a);
            buf[i] = s * a;
            a *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.55f);
    }

    public static float[] Coin(int sr)
    {
        // The classic two-note chime: a short B, then a ringing E above it.
        var buf = EffectBuffer.Make(0.45f, sr);
        Tones.Chip(buf, 0, 0.06f, 83, 0.5f, sr);
        // The bell and the chip start on the same sample, so they fuse into one note. They begin
        // 10 ms after the first note's 60 ms are up.
        Tones.Bell(buf, (int)(0.07f * sr), 0.2f, 88, 0.5f, sr, 2f);
        Tones.Chip(buf, (int)(0.07f * sr), 0.18f, 88, 0.35f, sr);
        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] Coins(int sr)
    {
        // A handful of coins: chimes tumbling upwards, each a little brighter.
        var buf = EffectBuffer.Make(0.9f, sr);
        int[] notes = [83, 86, 88, 91, 95, 93, 98];
        for (var k = 0; k < notes.Length; k++)
        {
            // Odd chimes come 12 ms late, so the gaps alternate between 67 ms and 43 ms and the
            // run sounds spilled instead of mechanical. The last of the seven starts at 0.33 s.
            var at = (int)((0.055f * k + (k % 2 == 0 ? 0f : 0.012f)) * sr);
            Tones.Bell(buf, at, 0.12f, notes[k], 0.45f, sr, 2f);
            Tones.Chip(buf, at, 0.04f, notes[k], 0.2f, sr);
        }

        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    public static float[] Unlock(int sr)
    {
        // A rising arpeggio that lands on a sparkling chord.
        var buf = EffectBuffer.Make(1.5f, sr);
        int[] arp = [72, 76, 79, 84];
        for (var k = 0; k < arp.Length; k++)
        {
            Tones.Bell(buf, (int)(k * 0.08f * sr), 0.25f, arp[k], 0.5f, sr, 3.5f);
        }

        // The last arpeggio note starts at 0.24 s, so the chord follows after a slightly longer
        // gap of 0.1 s. The pads play the chord an octave down, which gives 72, 76, 79 and 84, the
        // very notes of the arpeggio.
        var chordAt = (int)(0.34f * sr);
        foreach (var n in (int[])[84, 88, 91, 96])
        {
            Tones.Bell(buf, chordAt, 0.6f, n, 0.3f, sr, 2f);
            Tones.Pad(buf, chordAt, 0.55f, n - 12, 0.18f, sr, 2400f);
        }

        Sparkle(buf, chordAt, 0.8f, sr, 21);
        return EffectBuffer.Finish(buf, sr, 0.85f);
    }

    public static float[] Fanfare(int sr)
    {
        // Da-da-da-daaa in brassy saws over a held chord.
        var buf = EffectBuffer.Make(2.1f, sr);
        (float at, float len, int note)[] line = [(0f, 0.12f, 67), (0.15f, 0.12f, 67), (0.3f, 0.12f, 67), (0.45f, 0.5f, 72), (1.0f, 0.15f, 71), (1.18f, 0.7f, 76)];
        foreach (var (at, len, note) in line)
        {
            Tones.SawLead(buf, (int)(at * sr), len, note, 0.5f, sr);
            // An octave lower at half the strength, to thicken the line without competing with it.
            Tones.SawLead(buf, (int)(at * sr), len, note - 12, 0.25f, sr);
        }

        foreach (var n in (int[])[60, 64, 67])
        {
            Tones.Pad(buf, (int)(0.45f * sr), 1.35f, n, 0.18f, sr, 1800f);
        }

        Drums.Kick(buf, (int)(0.45f * sr), 0.5f, sr, 5);
        Drums.Snare(buf, (int)(1.18f * sr), 0.35f, sr, 6);
        Sparkle(buf, (int)(1.18f * sr), 0.7f, sr, 31);
        return EffectBuffer.Finish(buf, sr, 0.85f);
    }

    /// <summary>
    /// Uses the same two instruments as CountdownGo and its lowest note, 81, so the beeps lead into
    /// the final chord.
    /// </summary>
    public static float[] CountdownBeep(int sr)
    {
        var buf = EffectBuffer.Make(0.28f, sr);
        Tones.Bell(buf, 0, 0.12f, 81, 0.6f, sr, 1f);
        Tones.Chip(buf, 0, 0.12f, 81, 0.3f, sr);
        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] CountdownGo(int sr)
    {
        var buf = EffectBuffer.Make(0.8f, sr);
        // From 81 up to 93, one octave above the beep's note. All four start together at index 0,
        // so their levels add up until Finish levels the sum.
        foreach (var n in (int[])[81, 85, 88, 93])
        {
            Tones.Chip(buf, 0, 0.4f, n, 0.3f, sr);
            Tones.Bell(buf, 0, 0.4f, n, 0.25f, sr, 1f);
        }

        Drums.Kick(buf, 0, 0.4f, sr, 9);
        return EffectBuffer.Finish(buf, sr, 0.85f);
    }

    public static float[] Whistle(int sr)
    {
        // A referee's whistle: a high tone warbled by the pea, with breath.
        var buf = EffectBuffer.Make(0.7f, sr);
        var n = (int)(0.7f * sr);
        // Held for 0.55 s and released over 0.08 s, the note is down by 60 dB at 0.63 s, before
        // the 0.7 s loop ends. Lengthening the gate alone would let the loop cut the release.
        var env = new Envelope(0.02f, 0.1f, 0.9f, 0.08f, 0.55f, sr);
        var osc = new Oscillator(0);
        var noise = new Noise(41);
        var bp = default(Filter);
        var f = Filter.Coefficient(3000f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var warble = 1f + (0.035f * MathF.Sin(2f * MathF.PI * 27f * t));
            // Pitch and loudness share the same 27 Hz phase, so the tone is loudest when highest:
            // 3.5% either side of 2900 Hz, with the level moving between 0.5 and 1.
            var am = 0.75f + (0.25f * MathF.Sin(2f * MathF.PI * 27f * t));
            bp.Process(noise.Next(), f, 0.5f);
            var s = (osc.Sine(2900f * warble, sr) * am * 0.7f) + (bp.Band * 0.12f);
            buf[i] = s * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Jump(int sr)
    {
        // A springy rising chirp.
        var buf = EffectBuffer.Make(0.22f, sr);
        var n = (int)(0.22f * sr);
        var osc = new Oscillator(0);
        var env = new Envelope(0.004f, 0.1f, 0.5f, 0.06f, 0.14f, sr);
        var lp = default(Filter);
        var f = Filter.Coefficient(3500f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // Climbs from 260 Hz to 1160 Hz at 0.2 s, which is also when the envelope's gate and
            // release, 0.14 s and 0.06 s, have run out.
            var hz = 260f + (900f * t / 0.2f);
            lp.Process(osc.Pulse(hz, sr, 0.35f), f, 1f);
            buf[i] = lp.Low * env.Next();
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Land(int sr)
    {
        // A soft thud: a low falling sine and a puff of dull noise.
        var buf = EffectBuffer.Make(0.2f, sr);
        var n = (int)(0.2f * sr);
        var osc = new Oscillator(0.25);
        var noise = new Noise(51);
        var lp = default(Filter);
        var f = Filter.Coefficient(700f, sr);
        var fall = MathF.Exp(-1f / (0.045f * sr));
        var a = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            lp.Process(noise.Next(), f, 1.2f);
            // The sine sinks from 110 Hz to 60 Hz over the 0.2 s. The slope and the length belong
            // together: at this slope the frequency would reach zero at 0.44 s.
            var s = (osc.Sine(110f - (250f * t), sr) * 0.8f) + (lp.Low * 0.6f);
            buf[i] = s * a;
            a *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.75f);
    }

    public static float[] Hit(int sr)
    {
        // A cartoon punch: a crack of noise on top of a short low thump.
        var buf = EffectBuffer.Make(0.25f, sr);
        var n = (int)(0.25f * sr);
        var osc = new Oscillator(0.25);
        var noise = new Noise(61);
        var bp = default(Filter);
        var f = Filter.Coefficient(1800f, sr);
        var thump = MathF.Exp(-1f / (0.06f * sr));
        var crack = MathF.Exp(-1f / (0.018f * sr));
        // Three levels fall independently: thump with 60 ms, crack with 18 ms and pitch with 30
        // ms. After 60 ms the thump is still at 37% while the crack is below 4%, so the noise
        // marks only the impact.
        float a = 1f, c = 1f, sweep = 1f;
        var sweepFall = MathF.Exp(-1f / (0.03f * sr));
        for (var i = 0; i < n; i++)
        {
            bp.Process(noise.Next(), f, 1.1f);
            // Tanh flattens the doubled sine before its decay is applied, so the thump keeps its
            // dense tone while it fades. The pitch drops from 210 Hz towards 70 Hz.
            var s = (MathF.Tanh(osc.Sine(70f + (140f * sweep), sr) * 2f) * a * 0.8f) + (bp.Band * c * 1.2f);
            buf[i] = s;
            a *= thump;
            c *= crack;
            sweep *= sweepFall;
        }

        return EffectBuffer.Finish(buf, sr, 0.85f);
    }

    public static float[] Explosion(int sr)
    {
        // A boom whose filter closes as it rolls away, over a sinking rumble.
        var buf = EffectBuffer.Make(1.6f, sr);
        var n = (int)(1.6f * sr);
        var noise = new Noise(71);
        var lp = default(Filter);
        var lp2 = default(Filter);
        var osc = new Oscillator(0.25);
        var cutoff = 4500f;
        var cutoffFall = MathF.Exp(-1f / (0.25f * sr));
        var fall = MathF.Exp(-1f / (0.35f * sr));
        var a = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // Closes in on 120 Hz exponentially: from 4500 Hz it is at about 1730 Hz after 0.25 s.
            // The coefficient has to be worked out again for each sample because of this.
            cutoff = 120f + ((cutoff - 120f) * cutoffFall);
            var fc = Filter.Coefficient(cutoff, sr);
            lp.Process(noise.Next(), fc, 1.0f);
            // The second filter takes the first one's low output, which cuts the highs more
            // steeply than one pass would.
            lp2.Process(lp.Low, fc, 1.0f);
            var rumble = osc.Sine(55f - (20f * t), sr) * 0.5f * MathF.Exp(-t / 0.25f);
            var attack = i < 64 ? i / 64f : 1f;
            // The attack ramp and the decay come after the tanh, so the distortion stays strong
            // while the sound fades, and the first 64 samples rise from zero without a click.
            buf[i] = MathF.Tanh(((lp2.Low * 1.6f) + rumble) * 1.5f) * a * attack;
            a *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.9f);
    }

    public static float[] Pop(int sr)
    {
        // A bubble pop: a very short upward sine sweep.
        var buf = EffectBuffer.Make(0.09f, sr);
        var n = (int)(0.09f * sr);
        var osc = new Oscillator(0);
        var fall = MathF.Exp(-1f / (0.018f * sr));
        var a = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var attack = i < 24 ? i / 24f : 1f;
            // Sweeps from 380 Hz up to about 1190 Hz at 0.09 s. The 24-sample ramp softens the
            // onset, and the decay leaves under 1% at the end.
            buf[i] = osc.Sine(380f + (9000f * t), sr) * a * attack;
            a *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Whoosh(int sr)
    {
        // Air rushing past: noise through a band that sweeps up and back, swelling and fading.
        var buf = EffectBuffer.Make(0.45f, sr);
        var n = (int)(0.45f * sr);
        var noise = new Noise(81);
        var bp = default(Filter);
        for (var i = 0; i < n; i++)
        {
            // Here t is the fraction of the clip from 0 to 1, not seconds as in the neighbouring
            // loops. A quarter of the way in, shape is 0.71, the band sits near 2100 Hz and the
            // squared gain is 0.5. Since shape is zero at the start and nearly zero at the end, no
            // envelope is needed.
            var t = (float)i / n;
            var shape = MathF.Sin(MathF.PI * t);
            var fc = 400f + (2400f * shape);
            bp.Process(noise.Next(), Filter.Coefficient(fc, sr), 0.7f);
            buf[i] = bp.Band * shape * shape;
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] WinStinger(int sr)
    {
        // A bright "ta-da": a rising major run and a held chord with a cymbal shimmer.
        var buf = EffectBuffer.Make(2.0f, sr);
        int[] run = [72, 76, 79, 84, 88];
        for (var k = 0; k < run.Length; k++)
        {
            Tones.Chip(buf, (int)(k * 0.09f * sr), 0.09f, run[k], 0.35f, sr);
            Tones.Bell(buf, (int)(k * 0.09f * sr), 0.1f, run[k], 0.25f, sr, 3.5f);
        }

        // The run's last note starts at 0.36 s and is held until 0.46 s, so the chord lands just
        // after it.
        var at = (int)(0.5f * sr);
        foreach (var n in (int[])[72, 76, 79, 84])
        {
            Tones.SawLead(buf, at, 0.9f, n, 0.22f, sr);
        }

        Tones.Bass(buf, at, 0.9f, 48, 0.5f, sr);
        Drums.Kick(buf, at, 0.5f, sr, 91);
        // A decay of 0.35 s instead of the default 0.03 s turns the hat into a cymbal that rings
        // for 1.75 s, well inside the buffer.
        Drums.Hat(buf, at, 0.25f, sr, 92, 0.35f);
        Sparkle(buf, at, 1.0f, sr, 93);
        return EffectBuffer.Finish(buf, sr, 0.85f);
    }

    public static float[] LoseStinger(int sr)
    {
        // The sad trombone: three falling notes and a long drooping one with a wobble.
        var buf = EffectBuffer.Make(2.2f, sr);
        (float at, float len, float note)[] line = [(0f, 0.3f, 67), (0.35f, 0.3f, 66), (0.7f, 0.3f, 65)];
        foreach (var (at, len, note) in line)
        {
            Trombone(buf, (int)(at * sr), len, note, 0f, sr);
        }

        Trombone(buf, (int)(1.05f * sr), 0.9f, 64, 1f, sr);
        return EffectBuffer.Finish(buf, sr, 0.8f);
    }

    /// <summary>
    /// Adds one brassy note, stopping at the buffer's end instead of wrapping. Droop scales both
    /// the pitch fall and the wobble, so 0 gives a steady note.
    /// </summary>
    private static void Trombone(float[] buf, int start, float seconds, float note, float droop, int sr)
    {
        var env = new Envelope(0.03f, 0.2f, 0.8f, 0.15f, seconds, sr);
        var osc = new Oscillator(0);
        var lp = default(Filter);
        var n = env.TotalSamples;
        for (var i = 0; i < n && start + i < buf.Length; i++)
        {
            var t = (float)i / sr;
            // In semitones: at full droop the pitch sinks 0.8 per second. The 6 Hz wobble reaches
            // its full quarter semitone only after a third of a second, so the note starts
            // straight.
            var bend = droop * (-0.8f * t);
            var wobble = droop * 0.25f * MathF.Sin(2f * MathF.PI * 6f * t) * MathF.Min(1f, t * 3f);
            var hz = Pitch.Hz(note + bend + wobble);
            var e = env.Next();
            // The cutoff follows pitch and envelope, from 1.5 times the frequency when silent to
            // 4.5 times at full level, so louder moments are also brighter.
            lp.Process(osc.Saw(hz, sr), Filter.Coefficient(hz * (1.5f + (3f * e)), sr), 0.9f);
            buf[start + i] += lp.Low * e * 0.6f;
        }
    }

    // Little high bell dots that fade: the glitter on top of good news.
    private static void Sparkle(float[] buf, int start, float seconds, int sr, uint seed)
    {
        var rng = new Noise(seed);
        // About 14 dots per second, rounded down: 0.8 s gives 11 and 0.7 s gives 9.
        var count = (int)(seconds * 14f);
        for (var k = 0; k < count; k++)
        {
            // Position and pitch are drawn from the same generator, so adding or reordering draws
            // changes the whole pattern for a given seed.
            var at = start + (int)(rng.Unit() * seconds * sr);
            var note = 96 + (rng.Pick(5) * 2);
            var fade = 1f - ((float)(at - start) / (seconds * sr));
            if (at < buf.Length)
            {
                // Later dots are quieter, but the factor never goes below 0.1, so the last ones
                // stay faintly present.
                Tones.Bell(buf, at, 0.05f, note, 0.08f * Math.Max(0.1f, fade), sr, 3.5f);
            }
        }
    }
}
