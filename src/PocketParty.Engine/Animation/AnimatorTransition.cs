namespace PocketParty.Engine.Animation;

/// <summary>
/// An automatic change of state: from <see cref="FromState"/> (-1: any state) to <see cref="ToState"/>, taken
/// when its trigger is set or, without a trigger, when the source state's normalized time reaches
/// <see cref="ExitTime"/>. The cross-fade lasts <see cref="Blend"/> of the target state's length.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int from, int to, int trigger, float exitTime, float blend)
    {
        FromState = from;
        ToState = to;
        Trigger = trigger;
        ExitTime = exitTime;
        Blend = blend;
    }

    public int FromState { get; }

    public int ToState { get; }

    /// <summary>The trigger's index in the controller, or -1 for an exit-time transition.</summary>
    public int Trigger { get; }

    public float ExitTime { get; }

    public float Blend { get; }
}
