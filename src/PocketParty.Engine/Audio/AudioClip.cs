namespace PocketParty.Engine.Audio;

/// <summary>
/// A mono sound held in memory as float samples in [-1, 1]. Clips are immutable once made, so one clip can be
/// shared by every game in the process and uploaded to a device once per device.
/// </summary>
public sealed class AudioClip
{
    private short[]? pcm16;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        }

        Name = name ?? string.Empty;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Makes a clip from 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var f = new float[samples.Length];
        for (var i = 0; i < f.Length; i++)
        {
            f[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, f, sampleRate) { pcm16 = (short[])samples.Clone() };
    }

    public string Name { get; }

    /// <summary>Mono samples in [-1, 1]. Treat as read-only.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    public int SampleCount => Samples.Length;

    public int Channels => 1;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The samples as 16-bit PCM, made once on first use (what the sound hardware takes).</summary>
    public short[] Pcm16
    {
        get
        {
            var p = pcm16;
            if (p is null)
            {
                p = new short[Samples.Length];
                for (var i = 0; i < p.Length; i++)
                {
                    p[i] = ToPcm16(Samples[i]);
                }

                pcm16 = p;
            }

            return p;
        }
    }

    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }

        var v = Math.Clamp(sample, -1f, 1f) * 32767f;
        return (short)MathF.Round(v);
    }

    public override string ToString() => $"{Name} ({Length:0.00} s, {SampleRate} Hz)";
}
