namespace PocketParty.Engine.Audio;

/// <summary>
/// The bookkeeping every device shares: the list of live voices, advanced once per frame, and the spare voices
/// kept for reuse. A round plays a footstep or a hit several times a second; taking the voice of a finished play
/// of the same clip back keeps that from feeding the garbage collector.
/// </summary>
public abstract class AudioDeviceBase : IAudioDevice
{
    private readonly List<AudioVoice> voices = [];

    // Finished voices whose owners let go, per clip and kind (one-shot or loop), oldest first.
    private readonly Dictionary<AudioClip, Queue<AudioVoice>> spareOneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Queue<AudioVoice>> spareLoops = new(ReferenceEqualityComparer.Instance);
    private bool disposed;

    public abstract bool IsSilent { get; }

    public int ActiveVoiceCount => voices.Count;

    /// <summary>The live voices, for debug views and tests.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Voices waiting for reuse (released by their owners and finished), for tests.</summary>
    public int SpareVoiceCount
    {
        get
        {
            var n = 0;
            foreach (var q in spareOneShots.Values)
            {
                n += q.Count;
            }

            foreach (var q in spareLoops.Values)
            {
                n += q.Count;
            }

            return n;
        }
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        AudioVoice voice;
        var spares = loop ? spareLoops : spareOneShots;
        if (spares.TryGetValue(clip, out var queue) && queue.Count > 0 && CanReuse(queue.Peek()))
        {
            voice = queue.Dequeue();
            voice.Restart(volume, pitch);
            OnReused(voice);
        }
        else
        {
            voice = CreateVoice(clip, volume, pitch, loop);
            voice.Device = this;
        }

        voice.IsListed = true;
        voices.Add(voice);
        voice.OnStarted();
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
        var dt = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Advance(dt);
            if (v.IsFinished)
            {
                // Order does not matter: swap the last one in.
                voices[i] = voices[^1];
                voices.RemoveAt(voices.Count - 1);
                Unlist(v);
            }
        }

        AfterUpdate(dt);
    }

    public void StopAll()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Stop();
        }

        for (var i = 0; i < voices.Count; i++)
        {
            Unlist(voices[i]);
        }

        voices.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        StopAll();
        disposed = true;
        spareOneShots.Clear();
        spareLoops.Clear();
        ReleaseHardware();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// An owner let go of <paramref name="voice"/>. It is kept for reuse once it is off the live list too (a voice
    /// stopped this frame stays listed until the next update), so one object never plays twice at once.
    /// </summary>
    internal void Reclaim(AudioVoice voice)
    {
        if (!voice.IsListed && !disposed)
        {
            Keep(voice);
        }
    }

    protected abstract AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Whether a finished, released voice can start again now (hardware may still be winding it down).</summary>
    protected virtual bool CanReuse(AudioVoice voice) => true;

    /// <summary>A spare voice is about to start again (after <see cref="AudioVoice"/> reset its play state).</summary>
    protected virtual void OnReused(AudioVoice voice)
    {
    }

    /// <summary>Hardware work after the voices moved on (feeding streams, finishing fades), with the same real seconds.</summary>
    protected virtual void AfterUpdate(float realDeltaSeconds)
    {
    }

    protected virtual void ReleaseHardware()
    {
    }

    private void Unlist(AudioVoice voice)
    {
        voice.IsListed = false;
        if (voice.IsReleased && !disposed)
        {
            Keep(voice);
        }
    }

    private void Keep(AudioVoice voice)
    {
        var spares = voice.Loop ? spareLoops : spareOneShots;
        if (!spares.TryGetValue(voice.Clip, out var queue))
        {
            queue = new Queue<AudioVoice>();
            spares.Add(voice.Clip, queue);
        }

        queue.Enqueue(voice);
    }
}
