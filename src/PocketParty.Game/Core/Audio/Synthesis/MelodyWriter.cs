namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>
/// Writes a singable melody over a track's chords: phrases of question and answer with a returning motif, chord
/// tones on the strong beats, steps between them, and a last bar that comes home to the tonic.
/// </summary>
public static class MelodyWriter
{
    // Rhythms of one bar on the sixteenth grid: (start, length) pairs.
    private static readonly int[][] Rhythms =
    [
        [0, 4, 4, 2, 6, 2, 8, 4, 12, 4],
        [0, 3, 3, 3, 6, 2, 8, 2, 10, 2, 12, 4],
        [0, 2, 2, 2, 4, 2, 6, 2, 8, 6, 14, 2],
        [0, 6, 6, 2, 8, 8],
        [2, 2, 4, 2, 6, 2, 8, 4, 12, 2, 14, 2],
        [0, 4, 6, 2, 8, 2, 10, 2, 12, 4],
    ];

    private static readonly int[] Cadence = [0, 4, 4, 4, 8, 8];

    // Which motif each bar of an eight-bar tune plays: A B A C, A B D, home.
    private static readonly int[] Plan = [0, 1, 0, 2, 0, 1, 3, -1];

    public static List<MelodyNote> Write(MusicStyle style)
    {
        var scale = style.Minor ? Pitch.Minor : Pitch.Major;
        var notes = new List<MelodyNote>(style.Bars * 6);
        var picker = new Noise(style.Seed * 2654435761u);
        var rhythmOfMotif = new int[4];
        for (var m = 0; m < rhythmOfMotif.Length; m++)
        {
            rhythmOfMotif[m] = picker.Pick(Rhythms.Length);
        }

        // Work in scale degrees: 0 is the tonic at the bottom of the range, 7 the octave above.
        var degree = 4;
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var motif = Plan[bar % Plan.Length];
            var last = bar == style.Bars - 1;
            var rhythm = last || motif < 0 ? Cadence : Rhythms[rhythmOfMotif[motif]];
            var chord = style.Progression[bar % style.Progression.Length];
            // The same motif makes the same choices, so it is recognisable while it bends to the new chord.
            var rng = new Noise((style.Seed * 7919u) + ((uint)Math.Max(0, motif) * 104729u) + 17u);
            for (var k = 0; k < rhythm.Length; k += 2)
            {
                var step = rhythm[k];
                var strong = step % 8 == 0;
                var final = last && k == rhythm.Length - 2;
                if (final)
                {
                    // Home to the tonic, or the chord tone next to it when the last chord leads back to the top.
                    degree = NearestChordTone(NearestTonic(degree), chord);
                }
                else if (strong)
                {
                    degree = NearestChordTone(degree + Offset(ref rng, 1), chord);
                }
                else
                {
                    degree += Offset(ref rng, 2);
                    if (style.Pentatonic)
                    {
                        degree = AvoidOutsidePentatonic(degree, style.Minor);
                    }
                }

                degree = Fold(degree);
                var velocity = (strong ? 0.9f : 0.72f) + (rng.Unit() * 0.08f);
                notes.Add(new MelodyNote((bar * 16) + step, rhythm[k + 1], Pitch.Degree(style.Root, scale, degree), velocity));
            }
        }

        return notes;
    }

    private static int Offset(ref Noise rng, int spread)
    {
        // Mostly steps, some skips, the odd repeat.
        return rng.Pick(8) switch
        {
            0 or 1 => 1,
            2 or 3 => -1,
            4 => spread,
            5 => -spread,
            6 => 0,
            _ => spread > 1 ? -1 : 1,
        };
    }

    private static int NearestChordTone(int degree, int chord)
    {
        for (var d = 0; d <= 3; d++)
        {
            if (IsChordTone(degree - d, chord))
            {
                return degree - d;
            }

            if (IsChordTone(degree + d, chord))
            {
                return degree + d;
            }
        }

        return degree;
    }

    private static bool IsChordTone(int degree, int chord)
    {
        var r = Mod(degree - chord, 7);
        return r is 0 or 2 or 4;
    }

    private static int NearestTonic(int degree)
    {
        var low = (int)Math.Floor(degree / 7.0) * 7;
        return degree - low <= 3 ? low : low + 7;
    }

    private static int AvoidOutsidePentatonic(int degree, bool minor)
    {
        var r = Mod(degree, 7);
        // Major pentatonic drops the 4th and 7th; minor drops the 2nd and 6th.
        var outside = minor ? r is 1 or 5 : r is 3 or 6;
        return outside ? degree - 1 : degree;
    }

    // Keep the tune from just under the tonic to an octave and a half above it.
    private static int Fold(int degree)
    {
        while (degree > 10)
        {
            degree -= 7;
        }

        while (degree < -2)
        {
            degree += 7;
        }

        return degree;
    }

    private static int Mod(int a, int n)
    {
        var r = a % n;
        return r < 0 ? r + n : r;
    }
}
