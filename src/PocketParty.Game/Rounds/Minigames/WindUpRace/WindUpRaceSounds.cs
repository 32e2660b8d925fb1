using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// The race's own sounds, synthesized once per process: the key's spring letting go at take-off (a twang over a
/// rising whoosh) and a landing (a soft bump on the grass with a little rattle). The winding ratchet and the
/// propeller's buzz are loops of the shared sound bank.
/// </summary>
public static class WindUpRaceSounds
{
    private static readonly Lazy<AudioClip> TakeOffClip = new(() => new AudioClip("WindUpTakeOff", TakeOff(SoundBank.SampleRate), SoundBank.SampleRate));
    private static readonly Lazy<AudioClip> LandingClip = new(() => new AudioClip("WindUpLanding", Landing(SoundBank.SampleRate), SoundBank.SampleRate));

    public static AudioClip TakeOffSound => TakeOffClip.Value;

    public static AudioClip LandingSound => LandingClip.Value;

    public static AudioClip? WindingLoop => SoundBank.Shared.Get(SoundNames.WindUpLoop);

    public static AudioClip? PropellerLoop => SoundBank.Shared.Get(SoundNames.PropellerLoop);

    /// <summary>A spring's twang that wobbles down in pitch, over filtered noise sweeping up: the key lets go.</summary>
    public static float[] TakeOff(int sr)
    {
        const float seconds = 0.75f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(57);
        var band = default(Filter);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var wobble = 1f + (0.12f * MathF.Sin(2f * MathF.PI * 14f * t) * MathF.Exp(-t / 0.3f));
            var hz = (420f - (160f * t / seconds)) * wobble;
            var twang = osc.Triangle(hz, sr) * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.22f);
            band.Process(noise.Next(), Filter.Coefficient(500f + (2600f * t / seconds), sr), 0.5f);
            var whoosh = band.Band * MathF.Sin(MathF.PI * t / seconds) * 0.7f;
            buf[i] = (twang * 0.65f) + whoosh;
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }

    /// <summary>A low thump with a short bounce after it and a few ticks of the toy's parts settling.</summary>
    public static float[] Landing(int sr)
    {
        const float seconds = 0.5f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var osc = new Oscillator(0);
        var noise = new Noise(91);
        var lp = default(Filter);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            lp.Process(noise.Next(), Filter.Coefficient(700f, sr), 0.7f);
            var thump = (osc.Sine(90f - (40f * t), sr) + (lp.Low * 0.8f)) * MathF.Exp(-t / 0.06f);
            var bounceT = t - 0.16f;
            var bounce = bounceT > 0f ? (osc.Sine(120f, sr) + (lp.Low * 0.5f)) * 0.45f * MathF.Exp(-bounceT / 0.04f) : 0f;
            var rattle = 0f;
            for (var k = 0; k < 3; k++)
            {
                var tk = t - (0.08f + (k * 0.07f));
                if (tk > 0f && tk < 0.02f)
                {
                    rattle += noise.Next() * 0.25f * MathF.Exp(-tk / 0.004f);
                }
            }

            buf[i] = thump + bounce + rattle;
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }
}
