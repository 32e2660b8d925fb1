namespace PocketParty.Engine.Audio;

/// <summary>The bookkeeping every device shares: the list of live voices, advanced once per frame.</summary>
public abstract class AudioDeviceBase : IAudioDevice
{
    private readonly List<AudioVoice> voices = [];
    private bool disposed;

    public abstract bool IsSilent { get; }

    public int ActiveVoiceCount => voices.Count;

    /// <summary>The live voices, for debug views and tests.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        var voice = CreateVoice(clip, volume, pitch, loop);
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
        ReleaseHardware();
        GC.SuppressFinalize(this);
    }

    protected abstract AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Hardware work after the voices moved on (feeding streams, finishing fades), with the same real seconds.</summary>
    protected virtual void AfterUpdate(float realDeltaSeconds)
    {
    }

    protected virtual void ReleaseHardware()
    {
    }
}
