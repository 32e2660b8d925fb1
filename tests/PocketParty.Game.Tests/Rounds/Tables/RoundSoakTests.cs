/*
 * Runs long series of rounds, one theory case per minigame, and prints the summary that
 * RoundTables.Soak returns. A row holds the number of rounds, the seed and the policy that plays
 * the human in round n, with tuning and an extra check where the game needs them. The test only
 * looks up its row by name; the playing and checking happen in Soak.
 */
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
/// Every minigame, many seeded rounds back to back as Play again replays them: each round ends, ranks every
/// participant exactly once, logs one end line and no error. One row per minigame.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RoundSoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// Policies vary with the round number: in WindUp, rounds 2, 5 and 8 are idle. The two team
    /// games turn DistinctPlaces off, because team mates share a place.
    /// </summary>
    public static readonly SoakRow[] Rows =
    [
        new(MinigameId.WindUp, Rounds: 200, Seed: 2033, PolicyForRound: n => n % 3 == 2 ? new IdlePolicy() : new WindUpRacePolicy()),
        new(MinigameId.Hurdle, Rounds: 300, Seed: 2026, PolicyForRound: _ => new HurdlePolicy(HurdlePolicy.Style.Random)),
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
    ];

    /// <summary>
    /// Names must be unique, since the test finds its row with Single, which throws on a second
    /// match.
    /// </summary>
    public static TheoryData<string> Names => [.. Rows.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Rounds_back_to_back_all_end_with_everyone_ranked_once_and_no_error(string minigame) =>
        output.WriteLine(RoundTables.Soak(Rows.Single(r => r.Name == minigame)));
}
