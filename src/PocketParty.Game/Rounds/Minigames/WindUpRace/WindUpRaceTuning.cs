namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// The numbers of a wind-up race, handed by the scene builder to the round and its templates. A full wind of three
/// taps buys 42 units of flight, and every plane starts wound once, so a human who taps twice has a full plane;
/// the bots draw their count once and mostly wind fully, now and then one short, so after a full wind the race is
/// decided in the air by the planes' random bursts.
/// </summary>
public sealed record WindUpRaceTuning
{
    public static readonly WindUpRaceTuning Default = new();

    /// <summary>Seconds of the wind-up phase.</summary>
    public float RoundTime { get; init; } = 7f;

    /// <summary>Flight distance (world Z) bought by a full wind.</summary>
    public float DistanceToWin { get; init; } = 42f;

    /// <summary>The most taps that count.</summary>
    public int NumberTapToWin { get; init; } = 3;

    /// <summary>The wind every plane starts with.</summary>
    public int StartTaps { get; init; } = 1;

    /// <summary>Weights of the bots' tap ranges, parallel to <see cref="BotTapRanges"/>.</summary>
    public float[] BotTapWeights { get; init; } = [30f, 70f];

    public NumberOfTapHand[] BotTapRanges { get; init; } = [new(2, 3), new(3, 3)];

    /// <summary>A bot's pause before each tap, seconds, drawn afresh every time.</summary>
    public float BotTapGapMin { get; init; } = 0.2f;

    public float BotTapGapMax { get; init; } = 0.45f;

    /// <summary>The plane's body: heavier planes take the bursts more calmly; drag sets the cruising speed.</summary>
    public float PlaneMass { get; init; } = 3f;

    public float PlaneDrag { get; init; } = 1.6f;
}
