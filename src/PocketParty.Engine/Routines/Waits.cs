namespace PocketParty.Engine.Routines;

/// <summary>Something a routine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
}

/// <summary>
/// Waits a number of scaled seconds; stands still while the game is paused. The length is read when the routine
/// yields it, so a routine that waits again and again may keep one and set <see cref="Seconds"/> before each yield.
/// </summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits a number of real seconds, paused or not.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition holds; checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes at the end of the frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}
