namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The race's numbers. The level scrolls at <see cref="LevelSpeed"/>, so the course of about 300 units takes some
/// 50 seconds; the bots see a trap or a wall a moment before they must flip and then react a little slower than a
/// quick player, now and then too late.
/// </summary>
public sealed record NinjaRunTuning
{
    public static readonly NinjaRunTuning Default = new();

    /// <summary>Units per second the level scrolls toward the runners.</summary>
    public float LevelSpeed { get; init; } = 6f;

    /// <summary>How many hazard groups are laid out before the finish: the whole course by default (fewer shorten it, more repeat it).</summary>
    public int Sections { get; init; } = NinjaRunLevel.Course.Length;

    /// <summary>Seconds between a bot's looks.</summary>
    public float BotTickInterval { get; init; } = 0.05f;

    /// <summary>A bot's reaction after it sees a reason to flip, seconds (picked at random in the range).</summary>
    public float BotReactionMin { get; init; } = 0.04f;

    public float BotReactionMax { get; init; } = 0.16f;

    /// <summary>Chance in 100 that a bot flips at all when it has seen a reason to.</summary>
    public float BotFlipChance { get; init; } = 96f;

    /// <summary>How far ahead of its feet a bot looks for a trap under it, and how far for a wall.</summary>
    public float BotTrapLookAhead { get; init; } = 2f;

    public float BotWallDistance { get; init; } = 3.4f;
}
