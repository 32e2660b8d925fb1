namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The bass line's rhythm.</summary>
public enum BassStyle
{
    /// <summary>Eighths alternating root and octave: running, upbeat.</summary>
    Pump = 0,

    /// <summary>Quarters through root, fifth and octave.</summary>
    Walk = 1,

    /// <summary>Dotted, pushed notes.</summary>
    Sync = 2,

    /// <summary>Long notes: calm.</summary>
    Half = 3,
}
