namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The last step of every sound: level it, round off the loudest peaks, and keep it under full scale.</summary>
public static class Mastering
{
    private const float Knee = 0.7f;

    /// <summary>
    /// Scales the buffer so its peak would sit at <paramref name="drive"/>, then bends everything above the knee
    /// smoothly towards 1 and scales by <paramref name="ceiling"/>: loud hits get rounded instead of clipped.
    /// </summary>
    public static void Finish(float[] buffer, float ceiling, float drive = 1.15f)
    {
        var peak = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var a = MathF.Abs(buffer[i]);
            if (a > peak && float.IsFinite(a))
            {
                peak = a;
            }
        }

        if (peak <= 1e-6f)
        {
            return;
        }

        var gain = drive / peak;
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            buffer[i] = float.IsFinite(x) ? SoftLimit(x * gain) * ceiling : 0f;
        }
    }

    /// <summary>Straight below the knee; above it, a curve with the same slope at the knee that never reaches 1.</summary>
    public static float SoftLimit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        var over = a - Knee;
        const float room = 1f - Knee;
        var y = Knee + (room * over / (over + room));
        return x < 0f ? -y : y;
    }

    /// <summary>Fades the first and last few milliseconds so a one-shot starts and ends at silence.</summary>
    public static void FadeEdges(float[] buffer, int sampleRate, float seconds = 0.004f)
    {
        var n = Math.Min(buffer.Length / 2, (int)(seconds * sampleRate));
        for (var i = 0; i < n; i++)
        {
            var g = (float)i / n;
            buffer[i] *= g;
            buffer[buffer.Length - 1 - i] *= g;
        }
    }
}
