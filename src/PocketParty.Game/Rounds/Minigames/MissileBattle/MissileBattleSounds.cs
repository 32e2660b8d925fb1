using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The battle's own two sounds, synthesized once per process: the launch of a toy rocket (a pop, then a hiss that
/// climbs as it leaves) and its burst on impact (short, so a busy arena does not turn into one long rumble).
/// </summary>
public static class MissileBattleSounds
{
    public const string LaunchName = "MissileLaunch";
    public const string BoomName = "MissileBoom";

    private static readonly Lazy<AudioClip> LaunchClip = new(() => new AudioClip(LaunchName, Launch(SoundBank.SampleRate), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> BoomClip = new(() => new AudioClip(BoomName, Boom(SoundBank.SampleRate), SoundBank.SampleRate));

    public static AudioClip LaunchSound => LaunchClip.Value;

    public static AudioClip BoomSound => BoomClip.Value;

    public static float[] Launch(int sr)
    {
        const float seconds = 0.42f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(907);
        var osc = new Oscillator(0);
        var hiss = default(Filter);
        var pop = MathF.Exp(-1f / (0.012f * sr));
        var popAmp = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            // The hiss brightens as the rocket speeds off, then fades with distance.
            var cutoff = 900f + (5200f * MathF.Min(1f, t / 0.25f));
            hiss.Process(noise.Next(), Filter.Coefficient(cutoff, sr), 0.7f);
            var swell = MathF.Min(1f, t / 0.03f) * MathF.Exp(-t / 0.16f);
            var thump = osc.Sine(160f - (90f * MathF.Min(1f, t / 0.05f)), sr) * popAmp;
            buf[i] = (hiss.Band * 0.9f * swell) + (thump * 0.8f);
            popAmp *= pop;
        }

        return EffectBuffer.Finish(buf, sr, 0.7f);
    }

    public static float[] Boom(int sr)
    {
        const float seconds = 0.55f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(4242);
        var osc = new Oscillator(0.25);
        var lp = default(Filter);
        var cutoff = 6000f;
        var cutoffFall = MathF.Exp(-1f / (0.08f * sr));
        var fall = MathF.Exp(-1f / (0.11f * sr));
        var a = 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            cutoff = 180f + ((cutoff - 180f) * cutoffFall);
            lp.Process(noise.Next(), Filter.Coefficient(cutoff, sr), 0.9f);
            var body = osc.Sine(95f - (45f * MathF.Min(1f, t / 0.2f)), sr) * MathF.Exp(-t / 0.09f);
            var attack = i < 48 ? i / 48f : 1f;
            buf[i] = MathF.Tanh(((lp.Low * 1.5f) + (body * 0.9f)) * 1.6f) * a * attack;
            a *= fall;
        }

        return EffectBuffer.Finish(buf, sr, 0.85f);
    }
}
