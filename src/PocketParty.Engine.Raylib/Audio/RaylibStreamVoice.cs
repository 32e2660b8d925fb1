using PocketParty.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Audio;

/// <summary>
/// A loop streamed from the clip's samples: each frame refills whichever half of the stream's buffer the mixer has
/// finished, wrapping at the clip's end, so the loop point is as seamless as the clip itself. Starting, pausing
/// and stopping ramp the level over a few hundredths of a second: music stops at every scene load, and cutting a
/// wave mid-swing is an audible click.
/// </summary>
internal sealed unsafe class RaylibStreamVoice : AudioVoice
{
    private const float FadeSeconds = 0.05f;

    private readonly short[] chunk = new short[RaylibAudioDevice.StreamChunkFrames];
    private AudioStream stream;
    private int cursor;
    private float fade;
    private float fadeTarget = 1f;
    private float appliedVolume = -1f;
    private bool pausePending;
    private bool stopPending;
    private bool hardwarePaused;

    public RaylibStreamVoice(AudioClip clip, float volume, float pitch)
        : base(clip, volume, pitch, true)
    {
    }

    /// <summary>The hardware stream is still loaded (playing, paused, or fading out after a stop).</summary>
    public bool IsOpen { get; private set; }

    protected internal override void OnStarted()
    {
        if (Clip.SampleCount == 0)
        {
            return;
        }

        stream = LoadAudioStream((uint)Clip.SampleRate, 16, 1);
        IsOpen = true;
        ApplyVolume();
        SetAudioStreamPitch(stream, RaylibSoundVoice.HardwarePitch(Pitch));
        Feed();
        PlayAudioStream(stream);
    }

    /// <summary>Once a frame from the device: moves the fade, keeps the buffer fed, and acts when a fade-out ends.</summary>
    public void Tick(float realSeconds)
    {
        if (!IsOpen)
        {
            return;
        }

        var step = realSeconds / FadeSeconds;
        fade = fade < fadeTarget ? MathF.Min(fadeTarget, fade + step) : MathF.Max(fadeTarget, fade - step);
        ApplyVolume();
        if (fade > 0f)
        {
            Feed();
            return;
        }

        if (stopPending)
        {
            Close();
        }
        else if (pausePending && !hardwarePaused)
        {
            PauseAudioStream(stream);
            hardwarePaused = true;
            pausePending = false;
        }
    }

    /// <summary>Unloads at once, with no fade (the device is shutting down).</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }

    protected override void OnRestarted()
    {
        cursor = 0;
        fade = 0f;
        fadeTarget = 1f;
        appliedVolume = -1f;
        pausePending = false;
        stopPending = false;
        hardwarePaused = false;
    }

    protected override void OnVolumeChanged(float value) => ApplyVolume();

    protected override void OnPitchChanged(float value)
    {
        if (IsOpen)
        {
            SetAudioStreamPitch(stream, RaylibSoundVoice.HardwarePitch(value));
        }
    }

    protected override void OnPaused()
    {
        pausePending = true;
        fadeTarget = 0f;
    }

    protected override void OnResumed()
    {
        pausePending = false;
        fadeTarget = 1f;
        if (IsOpen && hardwarePaused)
        {
            ResumeAudioStream(stream);
            hardwarePaused = false;
        }
    }

    protected override void OnStopped()
    {
        stopPending = true;
        fadeTarget = 0f;
        if (hardwarePaused || fade <= 0f)
        {
            Close();
        }
    }

    private void ApplyVolume()
    {
        var v = Volume * fade;
        if (IsOpen && v != appliedVolume)
        {
            SetAudioStreamVolume(stream, v);
            appliedVolume = v;
        }
    }

    private void Feed()
    {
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
