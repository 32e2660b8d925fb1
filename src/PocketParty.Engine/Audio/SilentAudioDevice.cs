namespace PocketParty.Engine.Audio;

/// <summary>Plays nothing but keeps every voice's play state, for tests and machines without a sound card.</summary>
public sealed class SilentAudioDevice : AudioDeviceBase
{
    public override bool IsSilent => true;

    protected override AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop) => new SilentVoice(clip, volume, pitch, loop);
}
