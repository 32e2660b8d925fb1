namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>How a track plays its chords.</summary>
public enum ChordStyle
{
    Pad = 0,
    Stab = 1,
    Arp = 2,
    PadAndArp = 3,
}
