/*
 * Move only stores a direction; FixedUpdate applies it on each physics step until StopMove clears
 * it, so one call keeps the scroll going. Without a living _colParent nothing moves.
 */
namespace PocketParty.Game.Rounds.Motion;

/// <summary>Scrolls another transform (the level under a runner) along its own axes at a steady speed, each physics step.</summary>
public sealed class TransformMove : Behaviour, IMovable
{
    public float _moveSpeed = 5f;
    public Transform? _colParent;
    public bool _wasMoving;
    public Vector3 _targetDirection;
    public Vector3 _movement;

    public event Action? OnStartMove;

    public event Action? OnStopMove;

    public bool IsMoving => !MotionMath.IsZero(_targetDirection);

    public Vector3 Velocity => _targetDirection * _moveSpeed;

    public void SetSpeed(float speed) => _moveSpeed = speed;

    public void Move(Vector3 _direction) => _targetDirection = _direction;

    public void StopMove()
    {
        _targetDirection = Vector3.Zero;
        OnStopMove?.Invoke();
    }

    protected override void FixedUpdate()
    {
        if (MotionMath.IsZero(_targetDirection) || _colParent is not { IsAlive: true } parent)
        {
            return;
        }

        // The direction's length is dropped: at speed 5 and a 0.02 s step, (0, 0, 3) gives a shift
        // of 0.1.
        _movement = MotionMath.Normalized(_targetDirection) * _moveSpeed * Time.FixedDeltaTime;
        // Turned by the transform's own rotation, because LocalPosition is measured in the axes of
        // its parent.
        parent.LocalPosition += Vector3.Transform(_movement, parent.LocalRotation);
        if (!_wasMoving)
        {
            _wasMoving = true;
            OnStartMove?.Invoke();
        }
    }
}
