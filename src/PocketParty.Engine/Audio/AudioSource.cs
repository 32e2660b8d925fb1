using PocketParty.Engine.Core;

namespace PocketParty.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, looping or not) and any number of overlapping
/// one-shots. Volume, pitch and mute apply to both at once. Disabling or destroying the source stops it.
/// The source owns its voices: it hands each back to the device (<see cref="AudioVoice.Release"/>) as soon as it
/// drops it, and never touches it again, because the device may give that voice to another play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> oneShots = [];
    private readonly List<float> oneShotScales = [];
    private AudioVoice? voice;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            if (voice is not null)
            {
                voice.Pitch = pitch;
            }

            for (var i = 0; i < oneShots.Count; i++)
            {
                oneShots[i].Pitch = pitch;
            }
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Held by <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The main clip or a one-shot is sounding (false while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            if (IsPaused)
            {
                return false;
            }

            if (voice is { IsPlaying: true })
            {
                return true;
            }

            for (var i = 0; i < oneShots.Count; i++)
            {
                if (oneShots[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => voice is { IsFinished: false } v ? v.Time : 0f;

    /// <summary>What is heard: the volume, or nothing when muted.</summary>
    public float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing whatever the main clip was doing.</summary>
    public void Play()
    {
        StopMain();
        ResumeOneShots();
        IsPaused = false;
        var clip = Clip;
        if (clip is null || !IsAlive)
        {
            return;
        }

        voice = AudioSystem.Current.Device.Play(clip, EffectiveVolume, pitch, Loop);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (var i = 0; i < oneShots.Count; i++)
        {
            oneShots[i].Release();
        }

        oneShots.Clear();
        oneShotScales.Clear();
        IsPaused = false;
    }

    /// <summary>Holds the main clip and every one-shot where they are.</summary>
    public void Pause()
    {
        IsPaused = true;
        voice?.Pause();
        for (var i = 0; i < oneShots.Count; i++)
        {
            oneShots[i].Pause();
        }
    }

    public void UnPause()
    {
        IsPaused = false;
        voice?.Resume();
        ResumeOneShots();
    }

    /// <summary>
    /// Plays a clip once over whatever the source is playing, at the source's volume times <paramref name="volumeScale"/>.
    /// On a paused source it waits, held, until the source is unpaused.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsAlive)
        {
            return;
        }

        PruneOneShots();
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        var v = AudioSystem.Current.Device.Play(clip, EffectiveVolume * scale, pitch, false);
        if (IsPaused)
        {
            v.Pause();
        }

        oneShots.Add(v);
        oneShotScales.Add(scale);
    }

    /// <summary>The number of one-shots still sounding or held.</summary>
    public int OneShotCount
    {
        get
        {
            PruneOneShots();
            return oneShots.Count;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void StopMain()
    {
        voice?.Release();
        voice = null;
    }

    private void ResumeOneShots()
    {
        for (var i = 0; i < oneShots.Count; i++)
        {
            oneShots[i].Resume();
        }
    }

    private void ApplyVolume()
    {
        var v = EffectiveVolume;
        if (voice is not null)
        {
            voice.Volume = v;
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            oneShots[i].Volume = v * oneShotScales[i];
        }
    }

    private void PruneOneShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].IsFinished)
            {
                oneShots[i].Release();
                oneShots.RemoveAt(i);
                oneShotScales.RemoveAt(i);
            }
        }
    }
}
