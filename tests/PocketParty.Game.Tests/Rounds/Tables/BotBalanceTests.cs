using PocketParty.Game.Core.Ids;
using PocketParty.Game.Tests.Rounds.Hurdle;
using PocketParty.Game.Tests.Rounds.TeamHammer;
using PocketParty.Game.Tests.Rounds.TugOfWar;
using PocketParty.Game.Tests.Rounds.WindUpRace;
using PocketParty.Game.Tests.Rounds.NinjaRun;
using PocketParty.Testing.Rounds;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.Tables;

/// <summary>
/// The bots must be beatable but not pushovers: one scripted human against three bots wins as often as their play
/// deserves. A minigame's row is a person with human timing (15-40 % of rounds); further rows pin its other styles.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BotBalanceTests(ITestOutputHelper output)
{
    public static readonly BalanceRow[] Rows =
    [
        new(MinigameId.WindUp, "human timing", () => new WindUpRacePolicy(), 0.15, 0.40, Rounds: 200, Seed: 99),
        BalanceRow.Little(MinigameId.WindUp, "idle", () => new IdlePolicy(), 0.02),
        new(MinigameId.Hurdle, "smart", () => new HurdlePolicy(HurdlePolicy.Style.Smart), 6 / 30.0, 24 / 30.0),
        BalanceRow.Little(MinigameId.Hurdle, "random", () => new HurdlePolicy(HurdlePolicy.Style.Random), 4 / 30.0),
        BalanceRow.Little(MinigameId.Hurdle, "idle", () => new IdlePolicy(), 2 / 30.0),
        new(MinigameId.TugOfWar, "human timing with a bot mate", () => new TugOfWarPolicy(TugOfWarPolicy.Style.Human), 0.30, 0.70, Rounds: 200),
        BalanceRow.Little(MinigameId.TugOfWar, "random with a bot mate", () => new TugOfWarPolicy(TugOfWarPolicy.Style.Random), 0.1),

        // One person with a bot mate against two bots.
        new(MinigameId.TeamHammer, "human timing", () => new TeamHammerPolicy(TeamHammerPolicy.Style.Human), 0.30, 0.70, Rounds: 40),
        BalanceRow.Little(MinigameId.TeamHammer, "random", () => new TeamHammerPolicy(TeamHammerPolicy.Style.Random), 0.1),
        BalanceRow.Human(MinigameId.NinjaRun, () => new NinjaRunPolicy(NinjaRunPolicy.Style.Human), rounds: 60),
        BalanceRow.Little(MinigameId.NinjaRun, "random", () => new NinjaRunPolicy(NinjaRunPolicy.Style.Random)),
        BalanceRow.Little(MinigameId.NinjaRun, "idle", () => new IdlePolicy(), 0.0),
    ];

    public static TheoryData<string> Names => [.. Rows.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void One_human_against_three_bots_wins_as_often_as_their_play_deserves(string row) =>
        output.WriteLine(RoundTables.Balance(Rows.Single(r => r.Name == row)));
}
