using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Game.Tests.Rounds.BikeRace;
using PocketParty.Game.Tests.Rounds.FlashHand;
using PocketParty.Game.Tests.Rounds.Hurdle;
using PocketParty.Game.Tests.Rounds.MissileBattle;
using PocketParty.Game.Tests.Rounds.PoleClimb;
using PocketParty.Game.Tests.Rounds.TeamHammer;
using PocketParty.Game.Tests.Rounds.TugOfWar;
using PocketParty.Game.Tests.Rounds.WindUpRace;
using PocketParty.Game.Tests.Rounds.Lumitag;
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
    /// <summary>Battles of thirty seconds, as the balance was tuned with.</summary>
    private static readonly TuningOverride ThirtySecondBattles = TuningOverride.ThroughBoot(b => b.Tunings.Use(MissileBattleTuning.Default with { RoundDuration = 30f }));

    public static readonly BalanceRow[] Rows =
    [
        BalanceRow.Human(MinigameId.Hurdle, () => new HurdlePolicy(HurdlePolicy.Style.Human), known: "wins 12 %: the bots see the balls sooner than a person reacts"),
        new(MinigameId.Hurdle, "smart", () => new HurdlePolicy(HurdlePolicy.Style.Smart), 6 / 30.0, 24 / 30.0),
        BalanceRow.Little(MinigameId.Hurdle, "random", () => new HurdlePolicy(HurdlePolicy.Style.Random), 4 / 30.0),
        BalanceRow.Little(MinigameId.Hurdle, "idle", () => new IdlePolicy(), 2 / 30.0),

        // A fighter who hunts and side-steps wins more often than not, one who just stands and lets the launcher
        // work wins now and then, aimless wandering rarely, and one who never lets go of the stick never fires.
        new(MinigameId.MissileBattle, "smart", () => new MissileBattlePolicy(MissileBattlePolicy.Style.Smart), 8 / 20.0, 17 / 20.0, 20, 77, ThirtySecondBattles),
        new(MinigameId.MissileBattle, "idle", () => new IdlePolicy(), 3 / 20.0, 12 / 20.0, 20, 77, ThirtySecondBattles),
        BalanceRow.Little(MinigameId.MissileBattle, "random", () => new MissileBattlePolicy(MissileBattlePolicy.Style.Random), 5 / 20.0, 20, 77, ThirtySecondBattles),
        BalanceRow.Little(MinigameId.MissileBattle, "hold", () => new MissileBattlePolicy(MissileBattlePolicy.Style.Hold), 0.0, 20, 77, ThirtySecondBattles),

        BalanceRow.Human(MinigameId.FlashHand, () => new FlashHandPolicy(FlashHandPolicy.Style.Human), known: "wins every round: the bots react in 0.33-0.95 s, slower than a person"),
        new(MinigameId.FlashHand, "newcomer", () => new FlashHandPolicy(FlashHandPolicy.Style.Newcomer), 3 / 30.0, 18 / 30.0),
        new(MinigameId.FlashHand, "quick", () => new FlashHandPolicy(FlashHandPolicy.Style.Quick), 20 / 30.0, 1.0),
        BalanceRow.Little(MinigameId.FlashHand, "random", () => new FlashHandPolicy(FlashHandPolicy.Style.Random), 6 / 30.0),
        BalanceRow.Little(MinigameId.FlashHand, "idle", () => new IdlePolicy(), 1 / 30.0),

        // Quick tapping wins, slow tapping loses, a new player's rhythm does both.
        BalanceRow.Human(MinigameId.BikeRace, () => new BikeRacePolicy(BikeRacePolicy.Style.Human), known: "wins every race: the bots tap slower than a person's 5-7 a second"),
        new(MinigameId.BikeRace, "fast", () => new BikeRacePolicy(BikeRacePolicy.Style.Fast), 0.8, 1.0, 20, 405),
        new(MinigameId.BikeRace, "casual", () => new BikeRacePolicy(BikeRacePolicy.Style.Casual), 0.15, 0.85, 20, 408),
        BalanceRow.Little(MinigameId.BikeRace, "slow", () => new BikeRacePolicy(BikeRacePolicy.Style.Slow), 0.1, 20, 406),

        // Waiting for the good zone wins some, holding out for perfect most, mashing without looking rarely.
        BalanceRow.Human(MinigameId.PoleClimb, () => new PoleClimbPolicy(PoleClimbPolicy.Style.Human), known: "wins none: reacting to the arrow entering the zone is too late for the swing; a person times the swing instead, which this policy does not model yet"),
        new(MinigameId.PoleClimb, "good", () => new PoleClimbPolicy(PoleClimbPolicy.Style.Good), 0.15, 0.75, 20, 79),
        new(MinigameId.PoleClimb, "perfect", () => new PoleClimbPolicy(PoleClimbPolicy.Style.Perfect), 0.5, 1.0, 20, 78),
        BalanceRow.Little(MinigameId.PoleClimb, "mash", () => new PoleClimbPolicy(PoleClimbPolicy.Style.Mash), 0.2, 20, 80),
        new(MinigameId.WindUp, "human timing", () => new WindUpRacePolicy(), 0.15, 0.40, Rounds: 200, Seed: 99),
        BalanceRow.Little(MinigameId.WindUp, "idle", () => new IdlePolicy(), 0.02),
        new(MinigameId.TugOfWar, "human timing with a bot mate", () => new TugOfWarPolicy(TugOfWarPolicy.Style.Human), 0.30, 0.70, Rounds: 200),
        BalanceRow.Little(MinigameId.TugOfWar, "random with a bot mate", () => new TugOfWarPolicy(TugOfWarPolicy.Style.Random), 0.1),

        // One person with a bot mate against two bots.
        new(MinigameId.TeamHammer, "human timing", () => new TeamHammerPolicy(TeamHammerPolicy.Style.Human), 0.30, 0.70, Rounds: 40),
        BalanceRow.Little(MinigameId.TeamHammer, "random", () => new TeamHammerPolicy(TeamHammerPolicy.Style.Random), 0.1),
        BalanceRow.Human(MinigameId.NinjaRun, () => new NinjaRunPolicy(NinjaRunPolicy.Style.Human), rounds: 60),
        BalanceRow.Little(MinigameId.NinjaRun, "random", () => new NinjaRunPolicy(NinjaRunPolicy.Style.Random)),
        BalanceRow.Little(MinigameId.NinjaRun, "idle", () => new IdlePolicy(), 0.0),
        BalanceRow.Human(MinigameId.Lumitag, () => new LumitagPolicy(LumitagPolicy.Style.Human), rounds: 200),
        BalanceRow.Little(MinigameId.Lumitag, "hold through red", () => new LumitagPolicy(LumitagPolicy.Style.Hold), 0.0),
        BalanceRow.Little(MinigameId.Lumitag, "idle", () => new IdlePolicy(), 0.0),
    ];

    public static TheoryData<string> Names => [.. Rows.Select(r => r.Name)];

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void One_human_against_three_bots_wins_as_often_as_their_play_deserves(string row) =>
        output.WriteLine(RoundTables.Balance(Rows.Single(r => r.Name == row)));
}
