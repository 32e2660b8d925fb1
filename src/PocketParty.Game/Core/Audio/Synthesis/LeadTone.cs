namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The melody instruments a track can pick.</summary>
public enum LeadTone
{
    /// <summary>Two detuned square waves with a late vibrato: bright and toy-like.</summary>
    Chip = 0,

    /// <summary>Detuned saws through a soft filter: a warm synth lead.</summary>
    Saw = 1,

    /// <summary>Two-operator FM with a falling index: a glassy bell or marimba.</summary>
    Bell = 2,

    /// <summary>A sine with breath and vibrato.</summary>
    Flute = 3,

    /// <summary>A bright attack that closes fast: plucked strings.</summary>
    Pluck = 4,
}
