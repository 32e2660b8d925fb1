/*
 * Maps each benchmarked minigame to a factory for its bench round, so a caller can pick a round by
 * id and step it through IBenchRound without knowing its class.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Bench;

/// <summary>The minigames the round-frame benchmark measures: one row per minigame, making its bench round.</summary>
internal static class BenchRounds
{
    /// <summary>
    /// Values are factories because constructing a round boots a whole headless game; reading the
    /// table boots nothing. Each call makes a new round, which the caller must dispose. Indexing an
    /// id without a row throws KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<MinigameId, Func<IBenchRound>> Rows = new Dictionary<MinigameId, Func<IBenchRound>>
    {
        [MinigameId.Hurdle] = () => new HurdleBenchRound(),
        [MinigameId.MissileBattle] = () => new MissileBattleBenchRound(),
        [MinigameId.FlashHand] = () => new FlashHandBenchRound(),
        [MinigameId.BikeRace] = () => new BikeRaceBenchRound(),
        [MinigameId.PoleClimb] = () => new PoleClimbBenchRound(),
        [MinigameId.TugOfWar] = () => new TugOfWarBenchRound(),
        [MinigameId.WindUp] = () => new WindUpRaceBenchRound(),
        [MinigameId.BombPick] = () => new BombPickBenchRound(),
        [MinigameId.TeamHammer] = () => new TeamHammerBenchRound(),
        [MinigameId.NinjaRun] = () => new NinjaRunBenchRound(),
        [MinigameId.Lumitag] = () => new LumitagBenchRound(),
    };
}
