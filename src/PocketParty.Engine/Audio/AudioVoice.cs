namespace PocketParty.Engine.Audio;

/// <summary>
/// One clip being played by a device. The play state (position, paused, finished) is kept here the same way for
/// every device, so a game without sound hardware sees exactly what a game with it sees. Devices hook the changes
/// to drive their hardware.
/// </summary>
public abstract class AudioVoice
{
    private float volume;
    private float pitch;

    protected AudioVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        Clip = clip;
        this.volume = ClampVolume(volume);
        this.pitch = ClampPitch(pitch);
        Loop = loop;
    }

    public AudioClip Clip { get; }

    /// <summary>The device that made the voice; it takes the voice back for reuse once its owner has let go.</summary>
    internal AudioDeviceBase? Device { get; set; }

    /// <summary>Listed among the device's live voices (from its start until the device sees it finished).</summary>
    internal bool IsListed { get; set; }

    /// <summary>Its owner has let go (<see cref="Release"/>): nothing holds it any more, so the device may reuse it.</summary>
    internal bool IsReleased { get; set; }

    public bool Loop { get; }

    /// <summary>Seconds into the clip (wraps for a loop).</summary>
    public float Time { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Stopped, or a one-shot that reached its end. A finished voice never plays again.</summary>
    public bool IsFinished { get; private set; }

    public bool IsPlaying => !IsFinished && !IsPaused;

    public float Volume
    {
        get => volume;
        set
        {
            var v = ClampVolume(value);
            if (v != volume)
            {
                volume = v;
                if (!IsFinished)
                {
                    OnVolumeChanged(v);
                }
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            var p = ClampPitch(value);
            if (p != pitch)
            {
                pitch = p;
                if (!IsFinished)
                {
                    OnPitchChanged(p);
                }
            }
        }
    }

    public void Pause()
    {
        if (IsFinished || IsPaused)
        {
            return;
        }

        IsPaused = true;
        OnPaused();
    }

    public void Resume()
    {
        if (IsFinished || !IsPaused)
        {
            return;
        }

        IsPaused = false;
        OnResumed();
    }

    public void Stop()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        OnStopped();
    }

    /// <summary>
    /// The owner is done with this voice: it stops if still sounding, and the device may hand the same object out
    /// again for a later play of the same clip. The caller must drop its reference at once.
    /// </summary>
    internal void Release()
    {
        Stop();
        if (!IsReleased)
        {
            IsReleased = true;
            Device?.Reclaim(this);
        }
    }

    /// <summary>Back to the start of the clip for a new play, as if just made; the device then starts it again.</summary>
    internal void Restart(float volume, float pitch)
    {
        this.volume = ClampVolume(volume);
        this.pitch = ClampPitch(pitch);
        Time = 0f;
        IsPaused = false;
        IsFinished = false;
        IsReleased = false;
        OnRestarted();
    }

    /// <summary>Moves the play position on by real seconds (times the pitch); ends a one-shot at its length.</summary>
    internal void Advance(float realSeconds)
    {
        if (IsFinished || IsPaused)
        {
            return;
        }

        var length = Clip.Length;
        var t = Time + (realSeconds * pitch);
        if (Loop)
        {
            Time = length > 0f ? t % length : 0f;
        }
        else if (t >= length)
        {
            Time = length;
            Stop();
            return;
        }
        else
        {
            Time = t;
        }

        OnAdvanced();
    }

    /// <summary>Starts the hardware; called once by the device right after the voice is made.</summary>
    protected internal virtual void OnStarted()
    {
    }

    /// <summary>Clears the hardware's own state before a reused voice starts again (<see cref="OnStarted"/> follows).</summary>
    protected virtual void OnRestarted()
    {
    }

    protected virtual void OnAdvanced()
    {
    }

    protected virtual void OnVolumeChanged(float value)
    {
    }

    protected virtual void OnPitchChanged(float value)
    {
    }

    protected virtual void OnPaused()
    {
    }

    protected virtual void OnResumed()
    {
    }

    protected virtual void OnStopped()
    {
    }

    private static float ClampVolume(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    // Backwards play is not supported; a pitch of 0 holds the voice where it is.
    private static float ClampPitch(float p) => float.IsNaN(p) ? 1f : Math.Clamp(p, 0f, 3f);
}
