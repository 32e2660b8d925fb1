namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// The numbers of a Lumitag round, handed by the scene builder to the controller and the templates. Tests and
/// benches give their own through <see cref="GameBootOptions.Tunings"/>.
/// </summary>
public sealed record LumitagTuning
{
    public static readonly LumitagTuning Default = new();

    /// <summary>Shortest and longest green phase, seconds.</summary>
    public Vector2 GreenLightRange { get; init; } = new(2.6f, 5f);

    /// <summary>Shortest and longest red phase, seconds.</summary>
    public Vector2 RedLightRange { get; init; } = new(1.6f, 2.8f);

    /// <summary>A runner's speed at full stick, metres a second.</summary>
    public float MoveSpeed { get; init; } = 4f;

    /// <summary>Seconds of green light the laser wall needs to sweep from the start to its stop.</summary>
    public float WallCrossSeconds { get; init; } = 32f;

    /// <summary>Seconds a saw takes to cross its rail one way.</summary>
    public float SawSweepSeconds { get; init; } = 2.8f;

    /// <summary>Chance, in percent, that a bot runs on into the red light when it begins.</summary>
    public float BotDieChance { get; init; } = 23f;

    /// <summary>Chance, in percent, that a bot stands a moment longer when the light turns green.</summary>
    public float BotDelayChance { get; init; } = 60f;

    /// <summary>How long such a late start lasts, seconds.</summary>
    public Vector2 BotDelayRange { get; init; } = new(0.25f, 0.7f);

    /// <summary>How long a bot that runs into the red light keeps going before it is caught, seconds.</summary>
    public float BotOverrunSeconds { get; init; } = 0.15f;

    /// <summary>How far ahead a bot looks for a saw or block in its way, metres.</summary>
    public float BotLookAhead { get; init; } = 1.4f;
}
