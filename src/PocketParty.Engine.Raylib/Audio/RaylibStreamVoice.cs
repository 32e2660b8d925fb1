using PocketParty.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Audio;

/// <summary>
/// A loop streamed from the clip's samples: each frame refills whichever half of the stream's buffer the mixer has
/// finished, wrapping at the clip's end, so the loop point is as seamless as the clip itself.
/// </summary>
internal sealed unsafe class RaylibStreamVoice : AudioVoice
{
    private readonly short[] chunk = new short[RaylibAudioDevice.StreamChunkFrames];
    private AudioStream stream;
    private bool open;
    private int cursor;

    public RaylibStreamVoice(AudioClip clip, float volume, float pitch)
        : base(clip, volume, pitch, true)
    {
    }

    protected internal override void OnStarted()
    {
        if (Clip.SampleCount == 0)
        {
            return;
        }

        stream = LoadAudioStream((uint)Clip.SampleRate, 16, 1);
        open = true;
        SetAudioStreamVolume(stream, Volume);
        SetAudioStreamPitch(stream, RaylibSoundVoice.HardwarePitch(Pitch));
        Feed();
        PlayAudioStream(stream);
    }

    protected override void OnAdvanced() => Feed();

    protected override void OnVolumeChanged(float value)
    {
        if (open)
        {
            SetAudioStreamVolume(stream, value);
        }
    }

    protected override void OnPitchChanged(float value)
    {
        if (open)
        {
            SetAudioStreamPitch(stream, RaylibSoundVoice.HardwarePitch(value));
        }
    }

    protected override void OnPaused()
    {
        if (open)
        {
            PauseAudioStream(stream);
        }
    }

    protected override void OnResumed()
    {
        if (open)
        {
            ResumeAudioStream(stream);
        }
    }

    protected override void OnStopped()
    {
        if (!open)
        {
            return;
        }

        open = false;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }

    private void Feed()
    {
        if (!open)
        {
            return;
        }

        var pcm = Clip.Pcm16;
        // At most both halves per frame; the mixer frees one half at a time.
        for (var pass = 0; pass < 2 && IsAudioStreamProcessed(stream); pass++)
        {
            var filled = 0;
            while (filled < chunk.Length)
            {
                var n = Math.Min(chunk.Length - filled, pcm.Length - cursor);
                Array.Copy(pcm, cursor, chunk, filled, n);
                filled += n;
                cursor += n;
                if (cursor >= pcm.Length)
                {
                    cursor = 0;
                }
            }

            fixed (short* data = chunk)
            {
                UpdateAudioStream(stream, data, chunk.Length);
            }
        }
    }
}
