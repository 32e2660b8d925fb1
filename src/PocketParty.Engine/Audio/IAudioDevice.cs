namespace PocketParty.Engine.Audio;

/// <summary>Where sound goes: the sound card on the desktop, nowhere in tests. Both keep the same play state.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no hardware); play state is kept all the same.</summary>
    bool IsSilent { get; }

    /// <summary>Voices started and not yet finished.</summary>
    int ActiveVoiceCount { get; }

    /// <summary>The live voices, for debug views and tests.</summary>
    IReadOnlyList<AudioVoice> Voices { get; }

    /// <summary>Starts a clip at once and returns its voice.</summary>
    AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Advances every live voice by real seconds and lets the hardware catch up. Once per frame.</summary>
    void Update(float realDeltaSeconds);

    /// <summary>Stops every voice (the game is shutting down or the context is being replaced).</summary>
    void StopAll();
}
