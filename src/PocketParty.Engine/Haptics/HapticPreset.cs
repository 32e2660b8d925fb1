namespace PocketParty.Engine.Haptics;

/// <summary>The haptic patterns phones offer; the game names them and the device decides what they feel like.</summary>
public enum HapticPreset
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}
