namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>Note numbers (MIDI: 60 is middle C) and scales.</summary>
public static class Pitch
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The note of a scale degree (any integer; 7 is the octave above degree 0).</summary>
    public static int Degree(int root, int[] scale, int degree)
    {
        var octave = (int)Math.Floor(degree / (double)scale.Length);
        var d = degree - (octave * scale.Length);
        return root + (octave * 12) + scale[d];
    }

    /// <summary>The frequency ratio of a detune in cents.</summary>
    public static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);
}
