namespace PocketParty.Engine.Haptics;

/// <summary>A vibration motor. Plays never fail towards the game: a machine without one ignores them.</summary>
public interface IHapticsDevice
{
    void Play(HapticPreset preset);
}
