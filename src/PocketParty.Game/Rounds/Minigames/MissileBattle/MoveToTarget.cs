namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Walks the bot toward its target at 70% of full stick, turning at most 5 radians a second, until the target is
/// within its range; then stands still (which makes the fighter shoot) and succeeds.
/// </summary>
public sealed class MoveToTarget : Action
{
    public const float WalkShare = 0.7f;

    public SharedMissileBattlePlayer target = new();
    public SharedMissileBattlePlayer self = new();
    public float _distance;
    public Vector3 _direction;
    public Vector3 _currentForward;
    public Vector3 _smoothDirection;
    public float _rotateSpeed;

    public override TaskStatus OnUpdate()
    {
        if (target.Value is not { } other || self.Value is not { } me)
        {
            return TaskStatus.Failure;
        }

        _distance = Vector3.Distance(me.Position, other.Position);
        if (_distance <= me.Range)
        {
            me.Move(Vector3.Zero);
            return TaskStatus.Success;
        }

        _direction = _distance <= 1e-5f ? Vector3.Zero : (other.Position - me.Position) / _distance;
        _rotateSpeed = 5f;
        _currentForward = me.Transform.Forward;
        _smoothDirection = VectorTurn.RotateTowards(_currentForward, _direction, _rotateSpeed * Time.DeltaTime);
        me.Move(Mathx.NormalizeSafe(_smoothDirection) * WalkShare);
        return TaskStatus.Running;
    }
}
