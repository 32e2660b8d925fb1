using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// Where the battle sends its clock and its points. The score bar popup takes them when it is in the game; the
/// fighters' own tags show the points in any case.
/// </summary>
public static class MissileBattleScoreHud
{
    public static void UpdateTime(MissileBattleController round, float seconds)
    {
    }

    public static void ResetScore(MissileBattleController round)
    {
    }

    public static void UpdateScore(MissileBattleController round, List<int> scores)
    {
    }
}
