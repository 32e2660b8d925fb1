/*
 * Hands one SoakRow per test case to RoundTables.Soak and writes the line it returns to the test
 * output. xUnit reads Names, passes one name at a time to the test, and the test finds the row
 * again in Rows. A row fixes the number of rounds and the seed, and its PolicyForRound picks the
 * scripted player from the round number n. Tuning, where given, swaps in settings that make the
 * rounds quicker, and Check adds a rule that holds for that minigame alone.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Game.Tests.Rounds.BombPick;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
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
/// Every minigame, many seeded rounds back to back as Play again replays them: each round ends, ranks every
/// participant exactly once, logs one end line and no error. One row per minigame.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RoundSoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// The remainder of n rotates the play styles, so one run mixes good play, poor play and no
    /// play at all. In the WindUp row, rounds 2, 5 and 8 get the IdlePolicy and the rounds between
    /// them the WindUpRacePolicy. DistinctPlaces is false where places may be shared, as with tied
    /// scores or team mates who rank together. A minigame is soaked here only if it has a row,
    /// because the test cases come from this array.
    /// </summary>
    public static readonly SoakRow[] Rows =
    [
        new(MinigameId.WindUp, Rounds: 200, Seed: 2033, PolicyForRound: n => n % 3 == 2 ? new IdlePolicy() : new WindUpRacePolicy()),
        new(MinigameId.Hurdle, Rounds: 300, Seed: 2026, PolicyForRound: _ => new HurdlePolicy(HurdlePolicy.Style.Random)),

        // Short battles keep the run quick; scores may tie, so places may be shared.
        new(
            MinigameId.MissileBattle,
            Rounds: 110,
            Seed: 2027,
            PolicyForRound: n => (n % 3) switch { 0 => new MissileBattlePolicy(MissileBattlePolicy.Style.Random), 1 => new MissileBattlePolicy(MissileBattlePolicy.Style.Smart), _ => new IdlePolicy() },
            DistinctPlaces: false,
            Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(MissileBattleTuning.Default with { RoundDuration = 8f }))),
        new(MinigameId.FlashHand, Rounds: 100, Seed: 2027, PolicyForRound: n => new FlashHandPolicy(n % 3 == 0 ? FlashHandPolicy.Style.Random : FlashHandPolicy.Style.Newcomer), DistinctPlaces: false),

        // A short track; a racer who never taps is always last.
        new(
            MinigameId.BikeRace,
            Rounds: 110,
            Seed: 2029,
            PolicyForRound: n => (n % 4) switch { 0 => new BikeRacePolicy(BikeRacePolicy.Style.Random), 1 => new BikeRacePolicy(BikeRacePolicy.Style.Fast), 2 => new BikeRacePolicy(BikeRacePolicy.Style.Slow), _ => new IdlePolicy() },
            Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(BikeRaceTuning.Default with { TrackLength = 10f })),
            Check: (result, n) =>
            {
                // A remainder of 3 is what falls through to the IdlePolicy in this row's
                // PolicyForRound: n = 7 gives 3 and is checked, n = 6 gives 2, a slow tapper whose
                // place is left open. Adding a style to that switch means changing this condition
                // with it.
                if (n % 4 == 3)
                {
                    // Rank 4 is the last of the four places, so Slot1 must finish behind the three
                    // others.
                    Assert.Equal(4, result.RankOf(PlayerSlotId.Slot1));
                }
            }),

        // Short hops keep the run quick; the rules do not depend on how long a hop takes.
        new(
            MinigameId.PoleClimb,
            Rounds: 110,
            Seed: 2028,
            PolicyForRound: n => (n % 4) switch { 0 => new PoleClimbPolicy(PoleClimbPolicy.Style.Good), 1 => new PoleClimbPolicy(PoleClimbPolicy.Style.Mash), 2 => new PoleClimbPolicy(PoleClimbPolicy.Style.Perfect), _ => new IdlePolicy() },
            Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(PoleClimbTuning.Default with { ClimbDuration = 0.3f }))),
        new(
            MinigameId.TugOfWar,
            Rounds: 200,
            Seed: 2031,
            PolicyForRound: n => new TugOfWarPolicy(n % 2 == 0 ? TugOfWarPolicy.Style.Human : TugOfWarPolicy.Style.Random),
            DistinctPlaces: false,
            Tuning: TugOfWarRows.Quick,
            Check: (result, _) => TugOfWarRows.OneTeamWon(result)),
        new(MinigameId.TeamHammer, Rounds: 200, Seed: 2117, PolicyForRound: n => new TeamHammerPolicy(n % 2 == 0 ? TeamHammerPolicy.Style.Human : TeamHammerPolicy.Style.Random), DistinctPlaces: false, Check: TeamHammerChecks.TeamsRankedTogether),
        new(MinigameId.NinjaRun, Rounds: 200, Seed: 2033, PolicyForRound: n => new NinjaRunPolicy(n % 2 == 0 ? NinjaRunPolicy.Style.Human : NinjaRunPolicy.Style.Random),
            Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(PocketParty.Game.Rounds.Minigames.NinjaRun.NinjaRunTuning.Default with { Sections = 8 }))),
        new(MinigameId.Lumitag, Rounds: 200, Seed: 2123, PolicyForRound: n => n % 3 == 2 ? new IdlePolicy() : new LumitagPolicy(n % 3 == 0 ? LumitagPolicy.Style.Human : LumitagPolicy.Style.Hold)),
        // A short row beside BombPickSoakTests' long run: quick feet keep each round under half a second.
        new(MinigameId.BombPick, Rounds: 30, Seed: 2121, PolicyForRound: n => new BombPickPolicy(n % 3 == 2 ? BombPickPolicy.Style.Mash : BombPickPolicy.Style.Human), Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(BombPickTuning.Default with { Speed = 16f })), Check: (_, _) => Assert.Equal(0, ((BombPickController)PocketParty.Game.Rounds.GameplayController.Instance!).TimedOutPresses)),
    ];

    /// <summary>
    /// Only the names go to xUnit, since strings can be listed and shown as separate cases while
    /// rows hold delegates. The array is read on each call, so a new row becomes a test case
    /// without further wiring.
    /// </summary>
    public static TheoryData<string> Names => [.. Rows.Select(r => r.Name)];

    /// <summary>
    /// The assertions run inside Soak, so a failing row throws before any line is written. Single
    /// also throws when no row or more than one has the name, which keeps row names unique.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Rounds_back_to_back_all_end_with_everyone_ranked_once_and_no_error(string minigame) =>
        output.WriteLine(RoundTables.Soak(Rows.Single(r => r.Name == minigame)));
}
