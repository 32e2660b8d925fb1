namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// How the hurdle bots play. They look a little ahead, wait a human-like moment and then jump, but now and then
/// they misjudge a ball and let it take them: good enough that a new player often loses to them, loose enough
/// that a careful one beats them. The scene builder hands one record to the round's templates.
/// </summary>
public sealed record HurdleTuning
{
    public static readonly HurdleTuning Default = new();

    /// <summary>Reaction time after spotting a ball, seconds.</summary>
    public const float ReactionMin = 0.02f;
    public const float ReactionMax = 0.14f;

    /// <summary>After a misjudged ball the bot stands still this long (the ball rolls through it).</summary>
    public const float FumbleSeconds = 1.2f;

    /// <summary>Seconds between looks.</summary>
    public const float TickInterval = 0.03f;

    /// <summary>Radius of the look-ahead sphere around the bot's middle.</summary>
    public float DetectRadius { get; init; } = 1.85f;

    /// <summary>Chance in 100 that a spotted ball is jumped at all.</summary>
    public float JumpChance { get; init; } = 92f;
}
