using PocketParty.Game.Core.Ids;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TeamHammer;

/// <summary>What every hammer round's result holds, whoever played.</summary>
public static class TeamHammerChecks
{
    private static readonly PlayerSlotId[] Team1 = [PlayerSlotId.Slot1, PlayerSlotId.Slot4];
    private static readonly PlayerSlotId[] Team2 = [PlayerSlotId.Slot2, PlayerSlotId.Slot3];

    /// <summary>
    /// One human and three bots seat as team 1 = slots 1 and 4, team 2 = slots 2 and 3: team mates share their
    /// place, the places are 1 and 2 (or all 1 on a tie), never both teams 2.
    /// </summary>
    public static void TeamsRankedTogether(RoundResult result, int round)
    {
        var team1 = Team1.Select(result.RankOf).Distinct().ToList();
        var team2 = Team2.Select(result.RankOf).Distinct().ToList();
        Assert.True(team1.Count == 1 && team2.Count == 1, $"round {round}: team mates ranked apart");
        Assert.Contains(1, new[] { team1[0], team2[0] });
        Assert.All(new[] { team1[0], team2[0] }, r => Assert.InRange(r, 1, 2));
    }
}
