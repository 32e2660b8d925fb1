namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>Making and finishing the buffers of one-shot effects and short loops.</summary>
public static class EffectBuffer
{
    /// <summary>
    /// Room for the release tails: the instruments write into a ring, and a tail must never wrap onto the attack.
    /// <see cref="Finish"/> trims the silence off again.
    /// </summary>
    public static float[] Make(float seconds, int sr) => new float[(int)((seconds + 1.5f) * sr)];

    /// <summary>Cuts where the sound has faded by 60 dB, fades the edges so nothing clicks, then levels it.</summary>
    public static float[] Finish(float[] buf, int sr, float ceiling)
    {
        var peak = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(buf[i]));
        }

        var end = buf.Length;
        var floor = peak * 0.001f;
        while (end > 1 && MathF.Abs(buf[end - 1]) <= floor)
        {
            end--;
        }

        var trimmed = new float[Math.Min(buf.Length, end + (int)(0.01f * sr))];
        Array.Copy(buf, trimmed, trimmed.Length);
        Mastering.FadeEdges(trimmed, sr);
        Mastering.Finish(trimmed, ceiling);
        return trimmed;
    }

    /// <summary>
    /// Turns the first <paramref name="seconds"/> of a longer rendering into a seamless loop: the part after the
    /// loop's end is cross-faded (equal power) into its start, so the wrap continues the sound instead of cutting it.
    /// </summary>
    public static float[] Loop(float[] buf, float seconds, int sr, float ceiling, float crossfadeSeconds = 0.05f)
    {
        var length = (int)(seconds * sr);
        var fade = Math.Min((int)(crossfadeSeconds * sr), buf.Length - length);
        var loop = new float[length];
        Array.Copy(buf, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var t = (float)i / fade;
            loop[i] = (loop[i] * MathF.Sqrt(t)) + (buf[length + i] * MathF.Sqrt(1f - t));
        }

        Mastering.Finish(loop, ceiling);
        return loop;
    }
}
