/*
 * Turns a style into one float array that holds the whole loop. Render fixes the length of a
 * sixteenth step in samples, lays down the complete melody, then adds chords, bass and drums bar
 * by bar, and masters the mix last. The parts share only the buffer and the step grid, with
 * positions counted in samples from the loop's start. Chords and bass take the bar's chord from
 * Progression with the same wrap-around lookup that MelodyWriter uses, so they agree with the
 * tune.
 */
namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>
/// Renders a <see cref="MusicStyle"/> into a loop of whole bars: melody with an echo, chords, bass and drums.
/// Everything is written into a ring, so what rings past the last bar lands in the first and the loop is seamless.
/// </summary>
public static class MusicComposer
{
    /// <summary>
    /// These gains set the balance between the parts, not the final loudness: Finish rescales the
    /// whole mix by its peak, so raising one part pushes the others down.
    /// </summary>
    private const float LeadGain = 0.34f;
    private const float EchoGain = 0.1f;
    private const float BassGain = 0.42f;
    private const float PadGain = 0.13f;
    private const float StabGain = 0.16f;
    private const float ArpGain = 0.12f;
    private const float KickGain = 0.62f;
    private const float SnareGain = 0.34f;
    private const float ClapGain = 0.3f;
    private const float HatGain = 0.1f;

    /// <summary>The loudest peak of a music track; it sits under the effects, which peak near full scale.</summary>
    public const float Ceiling = 0.7f;

    public static float[] Render(MusicStyle style, int sampleRate)
    {
        // A sixteenth lasts 15 / Bpm seconds; at 120 bpm and 48000 Hz that is 6000 samples, so a
        // bar is 96000. Rounding once keeps all bars equally long, and stepSeconds comes from the
        // rounded value so that note lengths match the grid.
        var stepSamples = (int)MathF.Round(sampleRate * 15f / style.Bpm);
        var barSamples = stepSamples * 16;
        var buf = new float[barSamples * style.Bars];
        var stepSeconds = (float)stepSamples / sampleRate;
        var scale = style.Minor ? Pitch.Minor : Pitch.Major;

        RenderMelody(buf, style, stepSamples, stepSeconds, sampleRate);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var chord = style.Progression[bar % style.Progression.Length];
            var barStart = bar * barSamples;
            RenderChords(buf, style, scale, chord, barStart, stepSamples, stepSeconds, sampleRate, bar);
            RenderBass(buf, style, scale, chord, barStart, stepSamples, stepSeconds, sampleRate);
            RenderDrums(buf, style, barStart, stepSamples, sampleRate, bar);
        }

        // This has to follow all the parts, since it scales by the peak of their sum. SoftLimit
        // turns a peak of 1.1 into about 0.871, so the loudest sample ends near 0.61, below
        // Ceiling.
        Mastering.Finish(buf, Ceiling, 1.1f);
        return buf;
    }

    private static void RenderMelody(float[] buf, MusicStyle style, int stepSamples, float stepSeconds, int sr)
    {
        var melody = MelodyWriter.Write(style);
        var short_ = style.Lead is LeadTone.Bell or LeadTone.Pluck;
        for (var i = 0; i < melody.Count; i++)
        {
            var n = melody[i];
            var gate = n.Length * stepSeconds * (short_ ? 0.6f : 0.85f);
            // The last note starts at step 8 of the final bar, so its echo enters at step 11 and,
            // at the 0.85 gate, holds 8 * 0.85 * 0.8 = 5.4 steps. That runs past the end of the
            // buffer and relies on the ring.
            var start = n.Step * stepSamples;
            var seed = style.Seed + (uint)i;
            Tones.Lead(buf, start, gate, n.Note, n.Velocity * LeadGain, style.Lead, sr, seed);
            // A dotted-eighth echo, softer, fills the gaps between phrases.
            Tones.Lead(buf, start + (3 * stepSamples), gate * 0.8f, n.Note, n.Velocity * EchoGain, style.Lead, sr, seed + 7u);
        }
    }

    private static void RenderChords(float[] buf, MusicStyle style, int[] scale, int chord, int barStart, int stepSamples, float stepSeconds, int sr, int bar)
    {
        Span<int> notes = stackalloc int[3];
        for (var k = 0; k < 3; k++)
        {
            // Folded into one window below the melody, so the chords move smoothly from one to the next.
            var note = Pitch.Degree(style.Root - 12, scale, chord + (2 * k));
            // The window from Root - 9 to Root + 4 is wider than an octave, so a note lowered by
            // 12 can't drop out below it and the two loops don't undo each other. With Root 60 in
            // major, the tonic chord 48, 52, 55 becomes 60, 52, 55.
            while (note > style.Root + 4)
            {
                note -= 12;
            }

            while (note < style.Root - 9)
            {
                note += 12;
            }

            notes[k] = note;
        }

        // Folding can lift the chord's root above its other notes, and the arpeggio needs them in
        // rising order.
        notes.Sort();
        var barSeconds = stepSeconds * 16f;
        if (style.Chords is ChordStyle.Pad or ChordStyle.PadAndArp)
        {
            var gain = style.Chords == ChordStyle.Pad ? PadGain : PadGain * 0.7f;
            for (var k = 0; k < 3; k++)
            {
                Tones.Pad(buf, barStart, barSeconds * 0.97f, notes[k], gain, sr, 1400f);
            }
        }

        if (style.Chords == ChordStyle.Stab)
        {
            for (var s = 2; s < 16; s += 4)
            {
                for (var k = 0; k < 3; k++)
                {
                    Tones.Stab(buf, barStart + (s * stepSamples), stepSeconds * 1.2f, notes[k], StabGain, sr);
                }
            }
        }

        if (style.Chords is ChordStyle.Arp or ChordStyle.PadAndArp)
        {
            // Up through the chord and its octave, a different turn each bar.
            for (var s = 0; s < 16; s++)
            {
                // Index 3 is the lowest note two octaves up. Adding bar rotates the start: with
                // 52, 55, 60, bar 0 repeats 64, 67, 72, 76 and bar 1 repeats 67, 72, 76, 64, so
                // the accent moves to another chord note.
                var idx = (s + bar) % 4;
                var note = idx < 3 ? notes[idx] + 12 : notes[0] + 24;
                var accent = s % 4 == 0 ? 1f : 0.7f;
                Tones.Pluck(buf, barStart + (s * stepSamples), stepSeconds * 0.7f, note, ArpGain * accent, sr, 3800f);
            }
        }
    }

    private static void RenderBass(float[] buf, MusicStyle style, int[] scale, int chord, int barStart, int stepSamples, float stepSeconds, int sr)
    {
        var root = Pitch.Degree(style.Root - 24, scale, chord);
        // Only the upper side is folded. In a major key degree 6 gives Root - 13, which is over
        // the limit and drops to Root - 25, while degree 5 stays at Root - 15.
        while (root > style.Root - 14)
        {
            root -= 12;
        }

        var fifth = root + 7;
        var octave = root + 12;
        switch (style.Bass)
        {
            case BassStyle.Pump:
                for (var s = 0; s < 16; s += 2)
                {
                    var n = s % 4 == 2 ? octave : root;
                    Tones.Bass(buf, barStart + (s * stepSamples), stepSeconds * 1.5f, n, BassGain * (s % 4 == 0 ? 1f : 0.8f), sr);
                }

                break;
            case BassStyle.Walk:
                Note(buf, barStart, stepSamples, stepSeconds, sr, 0, 3.6f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 4, 3.6f, fifth);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 8, 3.6f, octave);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 12, 3.6f, fifth);
                break;
            case BassStyle.Sync:
                // The starts form groups of 3, 3 and 2 steps, twice per bar. Each note holds 90%
                // of its gap, 2.7 of 3 or 1.8 of 2, so it is released before the next.
                Note(buf, barStart, stepSamples, stepSeconds, sr, 0, 2.7f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 3, 2.7f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 6, 1.8f, fifth);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 8, 2.7f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 11, 2.7f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 14, 1.8f, octave);
                break;
            default:
                Note(buf, barStart, stepSamples, stepSeconds, sr, 0, 7.5f, root);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 8, 5.5f, fifth);
                Note(buf, barStart, stepSamples, stepSeconds, sr, 14, 1.8f, octave);
                break;
        }
    }

    private static void Note(float[] buf, int barStart, int stepSamples, float stepSeconds, int sr, int step, float steps, int note) =>
        Tones.Bass(buf, barStart + (step * stepSamples), stepSeconds * steps, note, BassGain, sr);

    private static void RenderDrums(float[] buf, MusicStyle style, int barStart, int stepSamples, int sr, int bar)
    {
        // Patterns are indexed by step, so kick and hat need 16 characters; snare and clap may be
        // empty because their length is checked first.
        var (kick, snare, clap, hat) = style.Drums switch
        {
            DrumStyle.FourOnFloor => ("x...x...x...x...", "....x.......x...", "", "..x...x...x...x."),
            DrumStyle.Stomp => ("x.......x.......", "", "....x.......x...", "..x...x...x...x."),
            DrumStyle.Light => ("x.......x.......", "............x...", "", "..x...x...x...x."),
            DrumStyle.Tick => ("x.....x...x.....", "....x.......x...", "", "xxxxxxxxxxxxxxxx"),
            _ => ("x.....x.x.......", "....x.......x...", "", "x.x.x.x.x.x.x.x."),
        };

        var fill = bar == style.Bars - 1 && style.Drums != DrumStyle.Light;
        // The seed depends on bar, step and instrument, so hits differ but repeat on each render.
        // The offsets 101, 211 and 307 lie more than 16 apart, which keeps instruments in one bar
        // off each other's seeds.
        var seed = style.Seed * 31u + (uint)bar * 977u;
        for (var s = 0; s < 16; s++)
        {
            var at = barStart + (s * stepSamples);
            if (kick[s] == 'x')
            {
                Drums.Kick(buf, at, KickGain, sr, seed + (uint)s);
            }

            var snareHere = snare.Length > 0 && snare[s] == 'x';
            // In the last bar the roll replaces the written snare from step 12 on, at 55, 70, 85
            // and 100% of SnareGain.
            if (fill && s >= 12)
            {
                // A small roll into the top of the loop.
                Drums.Snare(buf, at, SnareGain * (0.55f + (0.15f * (s - 12))), sr, seed + 101u + (uint)s);
            }
            else if (snareHere)
            {
                Drums.Snare(buf, at, style.Drums == DrumStyle.Light ? SnareGain * 0.6f : SnareGain, sr, seed + 101u + (uint)s);
            }

            if (clap.Length > 0 && clap[s] == 'x')
            {
                Drums.Clap(buf, at, ClapGain, sr, seed + 211u + (uint)s);
            }

            if (hat[s] == 'x')
            {
                var accent = s % 4 == 2 ? 1f : 0.6f;
                Drums.Hat(buf, at, HatGain * accent, sr, seed + 307u + (uint)s, s % 4 == 2 ? 0.045f : 0.022f);
            }
        }
    }
}
