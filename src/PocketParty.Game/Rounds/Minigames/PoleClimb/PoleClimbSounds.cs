using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// The climb's sounds, synthesized once per process: two springy hops (so a run of taps does not sound like a
/// loop), the knock of hands grabbing the pole, and a little rising fanfare at the top.
/// </summary>
public static class PoleClimbSounds
{
    private static readonly Lazy<AudioClip> HopLow = new(() => new AudioClip("PoleHopLow", Hop(SoundBank.SampleRate, 300f), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> HopHigh = new(() => new AudioClip("PoleHopHigh", Hop(SoundBank.SampleRate, 360f), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> GrabClip = new(() => new AudioClip("PoleGrab", Grab(SoundBank.SampleRate), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> ArriveClip = new(() => new AudioClip("PoleArrive", Arrive(SoundBank.SampleRate), SoundBank.SampleRate));

    public static AudioClip HopLowSound => HopLow.Value;

    public static AudioClip HopHighSound => HopHigh.Value;

    public static AudioClip GrabSound => GrabClip.Value;

    public static AudioClip ArriveSound => ArriveClip.Value;

    /// <summary>A quick upward pitch sweep: the spring of a hop.</summary>
    public static float[] Hop(int sr, float baseHz)
    {
        const float seconds = 0.22f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var osc = new Oscillator(0);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var hz = baseHz + (700f * t / seconds);
            var env = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.08f);
            buf[i] = osc.Sine(hz, sr) * env;
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }

    /// <summary>A short damped knock with a little noise on top, like a palm slapping a wooden pole.</summary>
    public static float[] Grab(int sr)
    {
        const float seconds = 0.14f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(31);
        var lp = default(Filter);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            lp.Process(noise.Next(), Filter.Coefficient(1800f, sr), 0.8f);
            var env = MathF.Exp(-t / 0.025f);
            buf[i] = ((osc.Sine(190f, sr) * 0.8f) + (lp.Low * 0.6f)) * env;
        }

        return EffectBuffer.Finish(buf, sr, 0.55f);
    }

    /// <summary>Three rising notes of a major chord, the last one held.</summary>
    public static float[] Arrive(int sr)
    {
        const float seconds = 0.8f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        float[] notes = [523.25f, 659.25f, 783.99f];
        var osc = new Oscillator(0);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var k = Math.Min(2, (int)(t / 0.12f));
            var start = k * 0.12f;
            var local = t - start;
            var env = MathF.Min(1f, local / 0.008f) * MathF.Exp(-local / (k == 2 ? 0.3f : 0.09f));
            buf[i] = osc.Pulse(notes[k], sr, 0.3f) * 0.5f * env;
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }
}
