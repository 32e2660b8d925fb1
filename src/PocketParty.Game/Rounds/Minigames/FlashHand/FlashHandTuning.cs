namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// How the coin-table bots play. They watch the coin and slap a short, human-like moment after it comes to rest,
/// now and then too slowly or not at all, sometimes fooled by the minus face, and once in a while they lose
/// patience and slap a spinning coin. Tuned so that a newcomer wins a fair share of rounds against three of them
/// and a quick, careful player most rounds. The scene builder hands one record to the controller and the bots.
/// </summary>
public sealed record FlashHandTuning
{
    public static readonly FlashHandTuning Default = new();

    /// <summary>Seconds between looks.</summary>
    public const float TickInterval = 0.05f;

    /// <summary>Reaction time after the coin comes to rest, seconds.</summary>
    public float ReactionMin { get; init; } = 0.33f;

    public float ReactionMax { get; init; } = 0.95f;

    /// <summary>Chance in 100 that a bot goes for a coin it has seen come to rest.</summary>
    public float ReactChance { get; init; } = 90f;

    /// <summary>Chance in 100 that a bot goes for the minus face anyway.</summary>
    public float FooledChance { get; init; } = 30f;

    /// <summary>Chance in 100, per look, of an impatient slap at a spinning coin.</summary>
    public float ImpatienceChance { get; init; } = 0.15f;
}
