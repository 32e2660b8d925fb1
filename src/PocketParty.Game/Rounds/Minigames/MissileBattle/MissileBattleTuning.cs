namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The numbers of the battle. The bots close in, fire the moment they stand still and then dodge; what keeps
/// them beatable is that they walk slower than a person can, chase one target until they reach it, and spend a
/// while dodging after every shot. The scene builder hands one record to the controller.
/// </summary>
public sealed record MissileBattleTuning
{
    public static readonly MissileBattleTuning Default = new();

    /// <summary>Full-stick walking speed, units per second.</summary>
    public const float MoveSpeed = 4.2f;

    /// <summary>Shots per second of a ready launcher.</summary>
    public const float FireRate = 1.25f;

    /// <summary>Rocket speed, units per second.</summary>
    public const int BulletSpeed = 11;

    /// <summary>How far a fighter sees (and so shoots).</summary>
    public const float Range = 5.2f;

    /// <summary>How long a bot dodges after a shot.</summary>
    public const float BotRunTime = 1.1f;

    /// <summary>Seconds on the round clock (tests shorten it).</summary>
    public float RoundDuration { get; init; } = 60f;
}
