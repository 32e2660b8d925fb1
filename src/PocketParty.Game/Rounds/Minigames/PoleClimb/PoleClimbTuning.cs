namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// The climb's numbers. A run of perfect taps reaches the top in seven hops, a careless one (mostly misses)
/// takes over twice as many; the bots' pick weights sit between, so a player who watches the dial beats them.
/// </summary>
public static class PoleClimbTuning
{
    public static float BadDistance { get; set; } = 3.5f;

    public static float GoodDistance { get; set; } = 6f;

    public static float PerfectDistance { get; set; } = 8.5f;

    /// <summary>Seconds one hop takes; taps are shut out meanwhile.</summary>
    public static float ClimbDuration { get; set; } = 1.1f;

    public static float BotBadPercent { get; set; } = 32f;

    public static float BotGoodPercent { get; set; } = 42f;

    public static float BotPerfectPercent { get; set; } = 26f;
}
