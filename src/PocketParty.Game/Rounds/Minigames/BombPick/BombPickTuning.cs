namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The bomb round's numbers, handed to the controller and the characters by the scene builder. A turn lasts
/// <see cref="RoundTime"/> seconds; the bots' weights say how likely they are to walk to another pump (index 0)
/// rather than press where they stand (every other index), at their first, second, and third and later looks.
/// </summary>
public sealed record BombPickTuning
{
    public static readonly BombPickTuning Default = new();

    public float RoundTime { get; init; } = 10f;

    /// <summary>Running speed along the paths, units per second.</summary>
    public float Speed { get; init; } = 6f;

    public float[] RateThinking1 { get; init; } = [55f, 45f];

    public float[] RateThinking2 { get; init; } = [35f, 65f];

    public float[] RateThinking3 { get; init; } = [15f, 85f];
}
