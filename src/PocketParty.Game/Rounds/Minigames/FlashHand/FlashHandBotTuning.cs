namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// How the coin-table bots play. They watch the coin and slap a short, human-like moment after it comes to rest,
/// now and then too slowly or not at all, sometimes fooled by the minus face, and once in a while they lose
/// patience and slap a spinning coin. Tuned so that a newcomer wins a fair share of rounds against three of them
/// and a quick, careful player most rounds.
/// </summary>
public static class FlashHandBotTuning
{
    /// <summary>Reaction time after the coin comes to rest, seconds.</summary>
    public static float ReactionMin { get; set; } = 0.33f;
    public static float ReactionMax { get; set; } = 0.95f;

    /// <summary>Chance in 100 that a bot goes for a coin it has seen come to rest.</summary>
    public static float ReactChance { get; set; } = 90f;

    /// <summary>Chance in 100 that a bot goes for the minus face anyway.</summary>
    public static float FooledChance { get; set; } = 30f;

    /// <summary>Chance in 100, per look, of an impatient slap at a spinning coin.</summary>
    public static float ImpatienceChance { get; set; } = 0.15f;

    /// <summary>Seconds between looks.</summary>
    public const float TickInterval = 0.05f;
}
