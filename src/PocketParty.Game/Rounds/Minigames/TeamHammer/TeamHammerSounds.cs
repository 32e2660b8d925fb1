using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The hammer round's own sounds, synthesized once per process: the hollow wooden knock of a small hammer on its
/// peg (three pitches, so a fast smasher does not hear one click over and over) and the big hammer's slam, a deep
/// thud with a rumble and a crack on top.
/// </summary>
public static class TeamHammerSounds
{
    private static readonly float[] Pitches = [1f, 1.09f, 0.93f];

    private static readonly Lazy<List<AudioClip?>> KnockClips = new(() =>
    {
        var list = new List<AudioClip?>(Pitches.Length);
        for (var i = 0; i < Pitches.Length; i++)
        {
            list.Add(new AudioClip($"HammerKnock{i + 1}", Knock(SoundBank.SampleRate, Pitches[i], (uint)(301 + i)), SoundBank.SampleRate));
        }

        return list;
    });

    private static readonly Lazy<AudioClip> SlamClip = new(() => new AudioClip("HammerSlam", Slam(SoundBank.SampleRate, 907u), SoundBank.SampleRate));

    public static IReadOnlyList<AudioClip?> Knocks => KnockClips.Value;

    public static AudioClip SlamSound => SlamClip.Value;

    public static float[] Knock(int sr, float pitch, uint seed)
    {
        const float seconds = 0.18f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(seed);
        var body = default(Filter);
        var f1 = 420f * pitch;
        var f2 = 1130f * pitch;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;

            // Two wooden modes ringing down fast, started by a short noisy tick.
            var ring = (MathF.Sin(2f * MathF.PI * f1 * t) * MathF.Exp(-t / 0.035f)) + (0.45f * MathF.Sin(2f * MathF.PI * f2 * t) * MathF.Exp(-t / 0.018f));
            body.Process(noise.Next(), Filter.Coefficient(2400f * pitch, sr), 0.5f);
            var tick = body.Band * MathF.Exp(-t / 0.004f);
            buf[i] = (ring * 0.8f) + (tick * 0.9f);
        }

        return EffectBuffer.Finish(buf, sr, 0.6f);
    }

    public static float[] Slam(int sr, uint seed)
    {
        const float seconds = 1.1f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(seed);
        var rumble = default(Filter);
        var crack = default(Filter);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;

            // A thump falling from 90 to 40 Hz, the floor's rumble under it, and a crack at the very start.
            var freq = 40f + (50f * MathF.Exp(-t / 0.08f));
            var thump = MathF.Sin(2f * MathF.PI * freq * t) * MathF.Exp(-t / 0.28f);
            var white = noise.Next();
            rumble.Process(white, Filter.Coefficient(160f, sr), 0.7f);
            crack.Process(white, Filter.Coefficient(3000f, sr), 0.4f);
            buf[i] = (thump * 1.0f) + (rumble.Low * 1.6f * MathF.Exp(-t / 0.45f)) + (crack.Band * 0.8f * MathF.Exp(-t / 0.02f));
        }

        return EffectBuffer.Finish(buf, sr, 0.9f);
    }
}
