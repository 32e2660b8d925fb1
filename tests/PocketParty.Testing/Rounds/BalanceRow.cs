namespace PocketParty.Testing.Rounds;

/// <summary>
/// One case of the bot-balance table: one human playing by <see cref="Policy"/> against three bots for
/// <see cref="Rounds"/> seeded rounds wins between <see cref="Least"/> and <see cref="Most"/> of them (fractions).
/// </summary>
/// <param name="Known">Why this case is known to miss its range while a fix is on its way: the run still plays and
/// reports, then skips with this reason instead of failing. Remove it once the case holds.</param>
public sealed record BalanceRow(
    Game.Core.Ids.MinigameId Game,
    string Case,
    Func<HumanPolicy> Policy,
    double Least,
    double Most,
    int Rounds = 30,
    int Seed = 99,
    TuningOverride? Tuning = null,
    string? Known = null)
{
    public string Name => $"{Game} {Case}";

    /// <summary>A person with human timing (reactions of 0.2-0.35 s, one in ten late; taps at 5-7 a second): wins 15-40 % against three bots.</summary>
    public static BalanceRow Human(Game.Core.Ids.MinigameId game, Func<HumanPolicy> policy, int rounds = 40, int seed = 99, TuningOverride? tuning = null, string? known = null) =>
        new(game, "human timing", policy, 0.15, 0.40, rounds, seed, tuning, known);

    /// <summary>Someone who does nothing useful (idle or random presses): wins little.</summary>
    public static BalanceRow Little(Game.Core.Ids.MinigameId game, string what, Func<HumanPolicy> policy, double most = 0.1, int rounds = 30, int seed = 99, TuningOverride? tuning = null) =>
        new(game, what, policy, 0.0, most, rounds, seed, tuning);
}
