using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Audio.Synthesis;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// The race's pedal sounds, synthesized once per process: a chain's quick ratchet over a soft whoosh, in three
/// pitches so that a fast tapper does not hear the same click over and over.
/// </summary>
public static class BikeRaceSounds
{
    public const string PedalName = "BikePedal";

    private static readonly float[] Pitches = [1f, 1.12f, 0.9f];

    private static readonly Lazy<List<AudioClip?>> PedalClips = new(() =>
    {
        var list = new List<AudioClip?>(Pitches.Length);
        for (var i = 0; i < Pitches.Length; i++)
        {
            list.Add(new AudioClip($"{PedalName}{i + 1}", Pedal(SoundBank.SampleRate, Pitches[i], (uint)(71 + i)), SoundBank.SampleRate));
        }

        return list;
    });

    public static List<AudioClip?> PedalSounds => PedalClips.Value;

    public static float[] Pedal(int sr, float pitch, uint seed)
    {
        const float seconds = 0.16f;
        var buf = EffectBuffer.Make(seconds, sr);
        var n = (int)(seconds * sr);
        var noise = new Noise(seed);
        var whoosh = default(Filter);
        var tick = default(Filter);
        var clickEvery = (int)(0.028f * sr / pitch);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var white = noise.Next();

            // Ratchet: a short bright tick every few hundredths of a second, each fading fast.
            var sinceClick = (i % clickEvery) / (float)sr;
            tick.Process(white, Filter.Coefficient(3800f * pitch, sr), 0.35f);
            var click = tick.Band * MathF.Exp(-sinceClick / 0.004f);

            whoosh.Process(white, Filter.Coefficient(700f * pitch, sr), 0.8f);
            var swell = MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds));
            buf[i] = (click * 0.9f) + (whoosh.Band * 0.35f * swell);
        }

        return EffectBuffer.Finish(buf, sr, 0.55f);
    }
}
