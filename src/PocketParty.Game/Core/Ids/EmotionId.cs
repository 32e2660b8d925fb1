namespace PocketParty.Game.Core.Ids;

/// <summary>The faces a character can show.</summary>
public enum EmotionId
{
    None = 0,
    Default = 1,
    Lose = 2,
    Push = 3,
    Scared = 4,
    Stun = 5,
    Surprised = 6,
    Tired = 7,
    Victory = 8,
    Npc = 9,
}
