namespace PocketParty.Testing.Rounds;

/// <summary>
/// One minigame's row in the four-bot fairness table: <see cref="Rounds"/> seeded rounds with a bot in every seat;
/// each slot must take first place in 25 % ± <see cref="Tolerance"/> of them (a shared first place counts for each
/// winner in equal parts).
/// </summary>
/// <param name="Unfair">Why this minigame is known to favour some seats, while a fix is on its way: the run still plays
/// and reports its shares, then skips with this reason instead of failing. Remove it once the seats are equal.</param>
public sealed record FairnessRow(
    Game.Core.Ids.MinigameId Game,
    int Rounds = 400,
    int Seed = 4242,
    double Tolerance = 0.05,
    TuningOverride? Tuning = null,
    string? Unfair = null)
{
    public string Name => Game.ToString();
}
