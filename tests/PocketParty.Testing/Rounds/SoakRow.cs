namespace PocketParty.Testing.Rounds;

/// <summary>
/// One minigame's row in the soak table: <see cref="Rounds"/> seeded rounds back to back, one human playing by
/// <see cref="PolicyForRound"/> (given the round's number) against three bots, replayed as Play again does.
/// </summary>
/// <param name="DistinctPlaces">Every place is held by one participant (races, knock-outs); false where ties share a place (scores).</param>
/// <param name="Check">More checks of one round's result (given the round's number), for what only this minigame guarantees.</param>
public sealed record SoakRow(
    Game.Core.Ids.MinigameId Game,
    int Rounds,
    int Seed,
    Func<int, HumanPolicy> PolicyForRound,
    bool DistinctPlaces = true,
    TuningOverride? Tuning = null,
    Action<RoundResult, int>? Check = null)
{
    public string Name => Game.ToString();
}
