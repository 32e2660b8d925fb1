using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// The round countdown as one clip: a beep on each of the last three seconds and the "go" chord when play starts,
/// so that one source plays it and pausing that source holds the whole countdown in step with the numbers.
/// </summary>
public static class CountdownSound
{
    private static readonly Dictionary<int, AudioClip> Clips = [];

    /// <summary>The clip for a countdown of that many seconds; none when the bank lacks the beeps.</summary>
    public static AudioClip? For(float seconds)
    {
        var bank = SoundBank.Shared;
        var beep = bank.Get(SoundNames.CountdownBeep);
        var go = bank.Get(SoundNames.CountdownGo);
        if (beep is null || go is null || seconds <= 0f)
        {
            return null;
        }

        var key = (int)MathF.Round(seconds * 1000f);
        lock (Clips)
        {
            if (Clips.TryGetValue(key, out var cached))
            {
                return cached;
            }

            var rate = beep.SampleRate;
            var samples = new float[(int)((seconds + go.Length) * rate) + 1];
            for (var beat = 3; beat >= 1; beat--)
            {
                if (seconds - beat >= 0f)
                {
                    Mix(samples, beep.Samples, (int)((seconds - beat) * rate));
                }
            }

            Mix(samples, go.Samples, (int)(seconds * rate));
            var clip = new AudioClip("RoundCountdown", samples, rate);
            Clips[key] = clip;
            return clip;
        }
    }

    private static void Mix(float[] into, float[] source, int at)
    {
        for (var i = 0; i < source.Length && at + i < into.Length; i++)
        {
            into[at + i] = Math.Clamp(into[at + i] + source[i], -1f, 1f);
        }
    }
}
