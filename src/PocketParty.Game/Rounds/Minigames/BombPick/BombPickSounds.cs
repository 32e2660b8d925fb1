/*
 * Computes the round's sound clips from oscillators, noise and filters instead of loading them.
 * Each clip sits behind a Lazy, so the first read of its property renders the samples and later
 * reads return the same AudioClip. The render methods take a sample rate and return a plain float
 * array, passing it through EffectBuffer.Finish, or EffectBuffer.Loop for the footsteps. Their
 * noise seeds are fixed numbers, and times are in seconds, turned into sample indices by
 * multiplying with the rate.
 */
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The bomb round's own sounds, synthesized once per process: two countdowns (three ticks climbing in pitch, then
/// a big blast timed to the bomb's face), running footsteps made to loop, the relieved puff of a safe pump and the
/// crane's clanking winch.
/// </summary>
public static class BombPickSounds
{
    /// <summary>Where the blast sits in a countdown clip: three one-second steps and the last tenth.</summary>
    public const float BlastAt = 3.1f;

    private static readonly Lazy<AudioClip> CountdownA = new(() => new AudioClip("BombCountdownA", Countdown(SoundBank.SampleRate, 880f, 91), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> CountdownB = new(() => new AudioClip("BombCountdownB", Countdown(SoundBank.SampleRate, 740f, 37), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> StepsClip = new(() => new AudioClip("BombRunSteps", Steps(SoundBank.SampleRate), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> PuffClip = new(() => new AudioClip("BombPuff", Puff(SoundBank.SampleRate), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> WinchClip = new(() => new AudioClip("BombCraneWinch", Winch(SoundBank.SampleRate), SoundBank.SampleRate));

    public static AudioClip CountdownASound => CountdownA.Value;

    public static AudioClip CountdownBSound => CountdownB.Value;

    public static AudioClip RunSound => StepsClip.Value;

    public static AudioClip PuffSound => PuffClip.Value;

    public static AudioClip WinchSound => WinchClip.Value;

    /// <summary>Ticks at 0, 1 and 2 s, each higher and louder, and at <see cref="BlastAt"/> a deep, long blast.</summary>
    public static float[] Countdown(int sr, float tickHz, uint seed)
    {
        // Leaves 2.4 s after the blast begins for it to die away, 5.5 s in all.
        const float seconds = BlastAt + 2.4f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var osc = new Oscillator(0);
        for (var k = 0; k < 3; k++)
        {
            var start = (int)(k * sr);
            // Each tick is 12 percent higher than the one before: 880 gives about 986 and then
            // 1104 Hz.
            var hz = tickHz * MathF.Pow(1.12f, k);
            for (var i = 0; i < (int)(0.18f * sr); i++)
            {
                var t = (float)i / sr;
                // A 3 ms rise avoids a click at the start, and the decay is down to about 3
                // percent when the tick is cut at 0.18 s.
                var env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.05f);
                // The louder-each-time factor, 0.6, 0.8 and 1.0, applies to the pulse alone; the
                // sine an octave below keeps its level.
                buf[start + i] += (osc.Pulse(hz, sr, 0.5f) * 0.35f * (0.6f + (0.2f * k)) * env) + (osc.Sine(hz * 0.5f, sr) * 0.3f * env);
            }
        }

        var blastStart = (int)(BlastAt * sr);
        var noise = new Noise(seed);
        var lp = default(Filter);
        var lp2 = default(Filter);
        var sub = new Oscillator(0.25);
        var cutoff = 7000f;
        // Per-sample factor derived from the rate, so the sweep takes the same time at any rate.
        // The distance to 90 Hz shrinks to 1/e in 0.4 s: from 7000 Hz down to about 2630.
        var cutoffFall = MathF.Exp(-1f / (0.4f * sr));
        for (var i = blastStart; i < n; i++)
        {
            var t = (float)(i - blastStart) / sr;
            cutoff = 90f + ((cutoff - 90f) * cutoffFall);
            var fc = Filter.Coefficient(cutoff, sr);
            lp.Process(noise.Next(), fc, 1f);
            // A second low-pass fed by the first cuts the highs more steeply than one alone.
            lp2.Process(lp.Low, fc, 1f);
            var crack = t < 0.05f ? noise.Next() * (1f - (t / 0.05f)) : 0f;
            // Slides from 48 to 30 Hz during the first second and then holds, since t is capped at
            // 1.
            var rumble = sub.Sine(48f - (18f * MathF.Min(t, 1f)), sr) * 0.9f * MathF.Exp(-t / 0.5f);
            var env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.7f);
            // Tanh squeezes the sum into -1 to 1 before the envelope, so the opening saturates
            // instead of growing without limit.
            buf[i] += MathF.Tanh(((lp2.Low * 2.2f) + rumble + crack) * 2f) * env;
        }

        return EffectBuffer.Finish(buf, sr, 0.95f);
    }

    /// <summary>Four quick soft thumps, alternating feet, made to loop.</summary>
    public static float[] Steps(int sr)
    {
        const float seconds = 0.56f;
        // The extra 0.2 s holds the fifth thump, which starts at 4 × 0.14 = 0.56 s, exactly the
        // loop length. It has the first thump's pitch, so the sound past the loop's end matches
        // its beginning.
        var buf = new float[(int)((seconds + 0.2f) * sr)];
        var noise = new Noise(5);
        var osc = new Oscillator(0);
        for (var k = 0; k < 5; k++)
        {
            var start = (int)(k * 0.14f * sr);
            var lp = default(Filter);
            // An even four thumps per loop keeps the two feet alternating across the seam.
            var hz = k % 2 == 0 ? 120f : 150f;
            for (var i = 0; i < (int)(0.08f * sr) && start + i < buf.Length; i++)
            {
                var t = (float)i / sr;
                lp.Process(noise.Next(), Filter.Coefficient(900f, sr), 0.9f);
                var env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.018f);
                buf[start + i] += ((lp.Low * 0.7f) + (osc.Sine(hz, sr) * 0.6f)) * env;
            }
        }

        return EffectBuffer.Loop(buf, seconds, sr, 0.45f, 0.01f);
    }

    /// <summary>A hiss of air that sighs away, then two bright notes: phew, safe.</summary>
    public static float[] Puff(int sr)
    {
        const float seconds = 0.9f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(13);
        var bp = default(Filter);
        var osc = new Oscillator(0);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // The band slides from 2600 down to 800 Hz in half a second, which makes the hiss sink
            // like a breath.
            bp.Process(noise.Next(), Filter.Coefficient(2600f - (1800f * MathF.Min(1f, t / 0.5f)), sr), 0.7f);
            var hiss = bp.Band * MathF.Min(1f, t / 0.02f) * MathF.Exp(-t / 0.22f);
            // Zero doubles as the mark for no note. It also covers the time before 0.35 s, when
            // local below is negative and must not reach the envelope.
            var note = t < 0.35f ? 0f : t < 0.5f ? 784f : 1046.5f;
            var local = t < 0.5f ? t - 0.35f : t - 0.5f;
            var ding = note == 0f ? 0f : osc.Sine(note, sr) * 0.35f * MathF.Min(1f, local / 0.004f) * MathF.Exp(-local / 0.14f);
            buf[i] = (hiss * 0.9f) + ding;
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }

    /// <summary>A ratcheting winch: fast clicks over a low motor hum, with a clank as it stops.</summary>
    public static float[] Winch(int sr)
    {
        const float seconds = 1.6f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(77);
        var hum = new Oscillator(0);
        var clank = new Oscillator(0);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // Noise is let through for the first 6 percent of each cycle, about 2.7 ms, 22 times a
            // second.
            var click = (t * 22f) % 1f < 0.06f ? noise.Next() * 0.5f : 0f;
            var motor = hum.Saw(70f + (10f * MathF.Sin(t * 6f)), sr) * 0.18f;
            // Motor and clicks stop at 1.4 s, the moment the clank below starts; both lines must
            // share that time.
            var body = t < 1.4f ? (click + motor) * MathF.Min(1f, t / 0.05f) : 0f;
            var c = t >= 1.4f ? clank.Sine(420f, sr) * 0.5f * MathF.Exp(-(t - 1.4f) / 0.06f) : 0f;
            buf[i] = body + c;
        }

        return EffectBuffer.Finish(buf, sr, 0.5f);
    }
}
