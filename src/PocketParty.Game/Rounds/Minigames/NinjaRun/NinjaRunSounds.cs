using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The run's sounds, synthesized once per process: a quick rising swish for a flip (three pitches, so a fast
/// flipper does not hear one sound over and over) and a bright zip for a booster's dash.
/// </summary>
public static class NinjaRunSounds
{
    private static readonly float[] Pitches = [1f, 1.14f, 0.9f];

    private static readonly Lazy<List<AudioClip?>> Flips = new(() =>
    {
        var list = new List<AudioClip?>(Pitches.Length);
        for (var i = 0; i < Pitches.Length; i++)
        {
            list.Add(new AudioClip($"NinjaFlip{i + 1}", Flip(SoundBank.SampleRate, Pitches[i], (uint)(31 + i)), SoundBank.SampleRate));
        }

        return list;
    });

    private static readonly Lazy<List<AudioClip?>> Zips = new(() => [new AudioClip("NinjaBoost", Zip(SoundBank.SampleRate), SoundBank.SampleRate)]);

    public static List<AudioClip?> FlipSounds => Flips.Value;

    public static List<AudioClip?> BoosterSounds => Zips.Value;

    /// <summary>Filtered noise swept upward with a soft tone under it: the air rushing past a body turning over.</summary>
    public static float[] Flip(int sr, float pitch, uint seed)
    {
        const float seconds = 0.22f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(seed);
        var band = default(Filter);
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var k = t / seconds;
            band.Process(noise.Next(), Filter.Coefficient((900f + (3200f * k)) * pitch, sr), 0.5f);
            phase += 2f * MathF.PI * (380f + (520f * k)) * pitch / sr;
            var swell = MathF.Sin(MathF.PI * k);
            buf[i] = ((band.Band * 0.8f) + (MathF.Sin(phase) * 0.18f)) * swell;
        }

        return EffectBuffer.Finish(buf, sr, 0.5f);
    }

    /// <summary>A fast upward chirp with a shimmer on top.</summary>
    public static float[] Zip(int sr)
    {
        const float seconds = 0.32f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var phase = 0f;
        var shimmer = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var k = t / seconds;
            phase += 2f * MathF.PI * (300f + (1500f * k * k)) / sr;
            shimmer += 2f * MathF.PI * 2400f / sr;
            var env = MathF.Exp(-k * 2.5f) * MathF.Min(1f, t / 0.01f);
            buf[i] = ((MathF.Sin(phase) * 0.6f) + (MathF.Sin(shimmer) * 0.15f * k)) * env;
        }

        return EffectBuffer.Finish(buf, sr, 0.55f);
    }
}
