namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>The drum pattern of a track.</summary>
public enum DrumStyle
{
    FourOnFloor = 0,
    Backbeat = 1,
    Stomp = 2,
    Light = 3,
    Tick = 4,
}
