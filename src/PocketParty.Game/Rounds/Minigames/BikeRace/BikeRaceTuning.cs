namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// The race's numbers. A bike rolls at most five units a second, which takes five taps a second to keep up; the
/// bots tap a little slower than that on average and hesitate now and then, so a quick tapper beats them and a
/// lazy one does not. The scene builder hands one record to the track, the controller and the templates.
/// </summary>
public sealed record BikeRaceTuning
{
    public static readonly BikeRaceTuning Default = new();

    /// <summary>Distance between neighbouring lanes.</summary>
    public const float LaneSpacing = 2f;

    /// <summary>Units per second of a push step (one unit per push).</summary>
    public const float StepSpeed = 5f;

    public const float BotFumbleMin = 0.25f;
    public const float BotFumbleMax = 0.6f;

    /// <summary>From the start to the finish line, units along each lane.</summary>
    public float TrackLength { get; init; } = 24f;

    /// <summary>A bot's pause between taps, seconds: one picked at random in this range before each tap.</summary>
    public float BotTapMin { get; init; } = 0.16f;

    public float BotTapMax { get; init; } = 0.27f;

    /// <summary>Chance in 100, before each tap, that a bot looks away for a moment.</summary>
    public float BotFumbleChance { get; init; } = 4f;
}
