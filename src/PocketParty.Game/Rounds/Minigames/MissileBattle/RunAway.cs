namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// A dodge after a shot: the bot runs to its right, its left or straight back (one drawn at random when the run
/// starts) for <see cref="runTime"/> seconds at 70% of full stick, its heading easing onto the new direction.
/// </summary>
public sealed class RunAway : Action
{
    public SharedMissileBattlePlayer self = new();
    public bool isHasDirection;
    public Vector3 runDirection;
    public Vector3 targetRunDirection;
    public float directionSmoothTime = 0.2f;
    public float runTime = 3f;
    public float directionLerpT;
    public float runCount;
    public int _randomDir;

    public override void OnStart()
    {
        runCount = 0f;
        isHasDirection = false;
    }

    public override TaskStatus OnUpdate()
    {
        if (self.Value is not { } me)
        {
            return TaskStatus.Failure;
        }

        var dt = Time.DeltaTime;
        runCount += dt;
        if (!isHasDirection)
        {
            isHasDirection = true;
            _randomDir = GameRandom.Range(0, 3);
            targetRunDirection = _randomDir switch
            {
                0 => me.Transform.Right,
                1 => -me.Transform.Right,
                _ => -me.Transform.Forward,
            };
            directionLerpT = 0f;
        }

        directionLerpT += directionSmoothTime > 0f ? dt / directionSmoothTime : 1f;
        runDirection = VectorTurn.Slerp(runDirection, targetRunDirection, directionLerpT);
        me.Move(runDirection * MoveToTarget.WalkShare);
        if (runCount >= runTime)
        {
            isHasDirection = false;
            return TaskStatus.Success;
        }

        return TaskStatus.Running;
    }
}
