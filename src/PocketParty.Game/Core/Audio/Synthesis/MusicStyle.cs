namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The recipe of one looping track: tempo, key, chords, instruments and patterns.</summary>
public sealed record MusicStyle
{
    public required string Name { get; init; }

    public required float Bpm { get; init; }

    /// <summary>The key's tonic as a note number, around the melody's lowest note (60 is middle C).</summary>
    public required int Root { get; init; }

    public bool Minor { get; init; }

    /// <summary>Scale degrees of the chords, one per bar, repeated (0 is the tonic chord).</summary>
    public required int[] Progression { get; init; }

    public LeadTone Lead { get; init; } = LeadTone.Chip;

    public ChordStyle Chords { get; init; } = ChordStyle.Pad;

    public BassStyle Bass { get; init; } = BassStyle.Pump;

    public DrumStyle Drums { get; init; } = DrumStyle.Backbeat;

    /// <summary>Keep the melody to five notes of the scale (folk-like, never clashes).</summary>
    public bool Pentatonic { get; init; }

    public int Bars { get; init; } = 8;

    public uint Seed { get; init; } = 1;
}
