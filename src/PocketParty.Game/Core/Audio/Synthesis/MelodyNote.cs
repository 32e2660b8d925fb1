namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>One note of a written melody, on the sixteenth-note grid of the whole track.</summary>
public readonly record struct MelodyNote(int Step, int Length, int Note, float Velocity);
