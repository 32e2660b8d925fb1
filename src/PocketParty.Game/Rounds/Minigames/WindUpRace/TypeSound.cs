namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>The sounds of a wind-up race: winding, take-off, the flight's buzz and a landing.</summary>
public enum TypeSound
{
    Action = 0,
    Transform = 1,
    Fly = 2,
    Landing = 3,
}
