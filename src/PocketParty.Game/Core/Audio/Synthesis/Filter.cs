namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>A state-variable filter (low, band and high pass at once); cheap and smooth enough to sweep per sample.</summary>
public struct Filter
{
    private float low;
    private float band;

    public float Low => low;

    public float Band => band;

    public float High { get; private set; }

    /// <summary>The tuning coefficient for a cutoff; kept below a sixth of the rate, where this filter stays stable.</summary>
    public static float Coefficient(float cutoffHz, int sampleRate)
    {
        var fc = Math.Clamp(cutoffHz, 20f, sampleRate / 6f);
        return 2f * MathF.Sin(MathF.PI * fc / sampleRate);
    }

    /// <param name="f">From <see cref="Coefficient"/>.</param>
    /// <param name="damping">2 is gentle, 0.3 rings.</param>
    public void Process(float input, float f, float damping)
    {
        low += f * band;
        High = input - low - (damping * band);
        band += f * High;
    }
}
