namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>Where a toy plane is in its flight: being wound, climbing, gliding down after its finish, or flying on.</summary>
public enum StatePlane
{
    SetUp = 0,
    FlyUp = 1,
    FlyDown = 2,
    FlyForWard = 3,
}
