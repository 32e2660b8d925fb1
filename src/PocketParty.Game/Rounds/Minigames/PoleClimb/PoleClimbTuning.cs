namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// The climb's numbers. A run of perfect taps reaches the top in seven hops, a careless one (mostly misses)
/// takes over twice as many; the bots' pick weights sit between, so a player who watches the dial beats them.
/// The scene builder hands one record to the controller and the field and climber templates.
/// </summary>
public sealed record PoleClimbTuning
{
    public static readonly PoleClimbTuning Default = new();

    public float BadDistance { get; init; } = 3.5f;

    public float GoodDistance { get; init; } = 6f;

    public float PerfectDistance { get; init; } = 8.5f;

    /// <summary>Seconds one hop takes; taps are shut out meanwhile.</summary>
    public float ClimbDuration { get; init; } = 1.1f;

    public float BotBadPercent { get; init; } = 32f;

    public float BotGoodPercent { get; init; } = 42f;

    public float BotPerfectPercent { get; init; } = 26f;
}
