namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release, stepped one sample at a time: a linear attack (no click at the start), then
/// exponential decay and release, which is how struck and blown things fade.
/// </summary>
public struct Envelope
{
    private readonly float attackStep;
    private readonly float decayCoef;
    private readonly float sustain;
    private readonly float releaseCoef;
    private readonly int gate;
    private int t;
    private float level;
    private byte stage;

    /// <param name="attack">Seconds to full level.</param>
    /// <param name="decay">Seconds for the fall towards sustain to cover most of the way.</param>
    /// <param name="sustain">Held level while the note is held.</param>
    /// <param name="release">Seconds to fade by 60 dB after the note is let go.</param>
    /// <param name="gateSeconds">How long the note is held.</param>
    public Envelope(float attack, float decay, float sustain, float release, float gateSeconds, int sampleRate)
    {
        attackStep = 1f / Math.Max(1f, attack * sampleRate);
        decayCoef = MathF.Exp(-4.6f / Math.Max(1f, decay * sampleRate));
        this.sustain = sustain;
        releaseCoef = MathF.Exp(-6.9f / Math.Max(1f, release * sampleRate));
        gate = Math.Max(1, (int)(gateSeconds * sampleRate));
        ReleaseSamples = (int)(release * sampleRate) + 1;
        t = 0;
        level = 0f;
        stage = 0;
    }

    /// <summary>Samples the note sounds for: held time plus release.</summary>
    public readonly int TotalSamples => gate + ReleaseSamples;

    public int ReleaseSamples { get; }

    public float Next()
    {
        if (t++ >= gate)
        {
            stage = 3;
        }

        switch (stage)
        {
            case 0:
                level += attackStep;
                if (level >= 1f)
                {
                    level = 1f;
                    stage = 1;
                }

                break;
            case 1:
                level = sustain + ((level - sustain) * decayCoef);
                break;
            case 3:
                level *= releaseCoef;
                break;
        }

        return level;
    }
}
