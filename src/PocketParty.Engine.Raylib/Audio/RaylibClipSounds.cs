using PocketParty.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Audio;

/// <summary>
/// One clip uploaded once, with aliases that share its samples: each alias is a voice that can sound while the
/// others do. Aliases are made as the overlap first needs them.
/// </summary>
internal sealed unsafe class RaylibClipSounds : IDisposable
{
    private readonly Sound[] slots;
    private readonly bool[] loaded;
    private readonly RaylibSoundVoice?[] owners;
    private readonly long[] startedAt;
    private long starts;

    public RaylibClipSounds(AudioClip clip, int voices)
    {
        Clip = clip;
        var n = Math.Max(1, voices);
        slots = new Sound[n];
        loaded = new bool[n];
        owners = new RaylibSoundVoice?[n];
        startedAt = new long[n];
        var pcm = clip.Pcm16;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // The sound copies the samples into its own buffer, so the pinned array may move again afterwards.
            slots[0] = LoadSoundFromWave(wave);
        }

        loaded[0] = true;
    }

    public AudioClip Clip { get; }

    /// <summary>A free voice for <paramref name="voice"/>, cutting the oldest one when all are busy.</summary>
    public int Acquire(RaylibSoundVoice voice)
    {
        var slot = -1;
        for (var i = 0; i < slots.Length; i++)
        {
            if (owners[i] is null || owners[i]!.IsFinished)
            {
                slot = i;
                break;
            }
        }

        if (slot < 0)
        {
            slot = 0;
            for (var i = 1; i < slots.Length; i++)
            {
                if (startedAt[i] < startedAt[slot])
                {
                    slot = i;
                }
            }

            owners[slot]!.Stop();
        }

        if (!loaded[slot])
        {
            slots[slot] = LoadSoundAlias(slots[0]);
            loaded[slot] = true;
        }

        owners[slot] = voice;
        startedAt[slot] = ++starts;
        return slot;
    }

    public Sound this[int slot] => slots[slot];

    public void Release(int slot, RaylibSoundVoice voice)
    {
        if (slot >= 0 && slot < owners.Length && owners[slot] == voice)
        {
            owners[slot] = null;
        }
    }

    public void Dispose()
    {
        // Aliases first: they point into the first sound's samples.
        for (var i = slots.Length - 1; i >= 1; i--)
        {
            if (loaded[i])
            {
                StopSound(slots[i]);
                UnloadSoundAlias(slots[i]);
                loaded[i] = false;
            }
        }

        if (loaded[0])
        {
            StopSound(slots[0]);
            UnloadSound(slots[0]);
            loaded[0] = false;
        }
    }
}
