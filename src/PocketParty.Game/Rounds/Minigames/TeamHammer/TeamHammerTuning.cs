namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The hammer round's numbers. A smash takes a little under half a second, so a player tapping five to seven times
/// a second lands about two blows a second; the bots tap in the same rhythm and now and then look away for a
/// moment, so a team of a quick player and a bot stands an even chance against two bots.
/// </summary>
public sealed record TeamHammerTuning
{
    public static readonly TeamHammerTuning Default = new();

    /// <summary>The smash clip is authored slow; rounds play it this many times faster.</summary>
    public const float SmashSpeed = 2.75f;

    /// <summary>A lead of this many points leans the big hammer all the way over.</summary>
    public const int FullLean = 10;

    /// <summary>The clock, seconds.</summary>
    public float RoundTime { get; init; } = 10f;

    /// <summary>A bot's pause between two taps, seconds: one picked at random in this range before each tap.</summary>
    public float BotTapMin { get; init; } = 0.12f;

    public float BotTapMax { get; init; } = 0.21f;

    /// <summary>Chance in 100, before each tap, that a bot looks away for a moment.</summary>
    public float BotFumbleChance { get; init; } = 4f;

    public float BotFumbleMin { get; init; } = 0.2f;

    public float BotFumbleMax { get; init; } = 0.45f;
}
