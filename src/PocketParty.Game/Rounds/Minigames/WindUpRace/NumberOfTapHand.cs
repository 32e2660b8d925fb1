namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>A range of tap counts a bot may wind its plane to, both ends included.</summary>
public readonly record struct NumberOfTapHand(int minTap, int maxTap);
