namespace PocketParty.Engine.Audio;

/// <summary>A voice with no hardware behind it: only the shared play state.</summary>
internal sealed class SilentVoice(AudioClip clip, float volume, float pitch, bool loop) : AudioVoice(clip, volume, pitch, loop);
