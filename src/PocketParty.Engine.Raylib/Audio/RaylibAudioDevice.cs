using PocketParty.Engine.Audio;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Audio;

/// <summary>
/// The sound card through raylib. One-shots play from uploaded sounds, several voices per clip so that bursts of
/// the same clip overlap; loops (music, engine hums) are streamed from the clip's samples so that they wrap without
/// a gap. The host must have opened the audio device first.
/// </summary>
public sealed class RaylibAudioDevice : AudioDeviceBase
{
    /// <summary>
    /// Frames per half of a stream's double buffer: half a second, so a slow frame or a scene load does not starve a
    /// loop. A loop's content is known ahead, so the depth costs no latency: pause and stop act on the mixer at once.
    /// </summary>
    internal const int StreamChunkFrames = 16384;

    private readonly Dictionary<AudioClip, RaylibClipSounds> sounds = new(ReferenceEqualityComparer.Instance);

    // Every stream still loaded, including stopped ones finishing their fade-out.
    private readonly List<RaylibStreamVoice> streams = [];

    public RaylibAudioDevice()
    {
        // Streams made from here on use this size; the stream voices push exactly one half at a time.
        SetAudioStreamBufferSizeDefault(StreamChunkFrames);
    }

    public override bool IsSilent => false;

    /// <summary>How many voices one clip may sound at once; the oldest is cut when a new one needs the room.</summary>
    public int VoicesPerClip { get; init; } = 6;

    protected override AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (loop)
        {
            var voice = new RaylibStreamVoice(clip, volume, pitch);
            streams.Add(voice);
            return voice;
        }

        if (!sounds.TryGetValue(clip, out var bank))
        {
            bank = new RaylibClipSounds(clip, VoicesPerClip);
            sounds.Add(clip, bank);
        }

        return new RaylibSoundVoice(bank, volume, pitch);
    }

    // A stream voice keeps its hardware stream until its fade-out has ended; only then can it open a new one.
    protected override bool CanReuse(AudioVoice voice) => voice is not RaylibStreamVoice { IsOpen: true };

    protected override void OnReused(AudioVoice voice)
    {
        if (voice is RaylibStreamVoice stream)
        {
            streams.Add(stream);
        }
    }

    protected override void AfterUpdate(float realDeltaSeconds)
    {
        for (var i = streams.Count - 1; i >= 0; i--)
        {
            var s = streams[i];
            s.Tick(realDeltaSeconds);
            // A stream that never opened (an empty clip) has nothing to release either.
            if (!s.IsOpen)
            {
                streams[i] = streams[^1];
                streams.RemoveAt(streams.Count - 1);
            }
        }
    }

    protected override void ReleaseHardware()
    {
        for (var i = 0; i < streams.Count; i++)
        {
            streams[i].Close();
        }

        streams.Clear();
        foreach (var bank in sounds.Values)
        {
            bank.Dispose();
        }

        sounds.Clear();
    }
}
