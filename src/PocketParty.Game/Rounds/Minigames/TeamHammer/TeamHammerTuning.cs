namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The hammer round's numbers. A smash takes a little under half a second, so a player tapping five to seven times
/// a second lands about two blows a second; the bots tap in the same rhythm, each at a pace of its own, and now and
/// then look away for a moment, so a team of a quick player and a bot stands an even chance against two bots.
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

    /// <summary>A bot's pace, taps a second, picked per round in this range (as a person settles on one).</summary>
    public float BotTapRateMin { get; init; } = 5f;

    public float BotTapRateMax { get; init; } = 7f;

    /// <summary>How far each gap between a bot's taps strays from its pace, as a fraction either way.</summary>
    public float BotTapJitter { get; init; } = 0.2f;

    /// <summary>Chance in 100, before each tap, that a bot looks away for a moment.</summary>
    public float BotFumbleChance { get; init; } = 1.5f;

    public float BotFumbleMin { get; init; } = 0.2f;

    public float BotFumbleMax { get; init; } = 0.45f;
}
