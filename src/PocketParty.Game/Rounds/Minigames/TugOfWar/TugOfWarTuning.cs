namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// The numbers of a tug of war. Every half second the pulls of both teams are compared and the block slides by
/// the difference times <see cref="MovingFactor"/>; a team of two steady tappers (six a second each) against an
/// equal one drifts to a line in ten to twenty seconds, and a team that pulls a fifth harder wins most rounds.
/// The bots tap about six times a second, a human's pace, in bursts of one to four pulls.
/// </summary>
public sealed record TugOfWarTuning
{
    public static readonly TugOfWarTuning Default = new();

    /// <summary>Block travel per pull of difference, world units.</summary>
    public float MovingFactor { get; init; } = 0.2f;

    /// <summary>Seconds between two comparisons; longer than <see cref="MoveDuration"/>, so every move completes.</summary>
    public float TimeCompareSpace { get; init; } = 0.5f;

    /// <summary>Seconds one block move takes.</summary>
    public float MoveDuration { get; init; } = 0.3f;

    /// <summary>How far either line stands from the block's start.</summary>
    public float Boundary { get; init; } = 2.0f;

    /// <summary>A bot's pause before each burst of pulls, seconds (one picked at random in this range).</summary>
    public float BotWaitMin { get; init; } = 0.16f;

    public float BotWaitMax { get; init; } = 0.485f;

    /// <summary>Weights of bursts of 1, 2, 3 and 4 pulls.</summary>
    public float[] BotTapRate { get; init; } = [40f, 30f, 20f, 10f];
}
