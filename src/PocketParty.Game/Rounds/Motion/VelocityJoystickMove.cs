using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>
/// Drives a rigid body from a joystick vector: the stick's x and z set the horizontal speed (a half-tilted stick
/// walks at half speed); the body's vertical speed is left as it is, so falling and landing stay physical.
/// </summary>
public sealed class VelocityJoystickMove : Behaviour, IMovable
{
    public float moveSpeed = 5f;
    public Rigidbody? rb;
    public bool isMoving;

    public event Action? OnStartMove;

    public event Action? OnStopMove;

    public Rigidbody? Body => rb is { IsAlive: true } ? rb : rb = GetComponent<Rigidbody>();

    public bool IsMoving => isMoving;

    public void Move(Vector3 _direction)
    {
        var zero = MotionMath.IsZero(_direction);
        if (!zero && !isMoving)
        {
            isMoving = true;
            OnStartMove?.Invoke();
        }
        else if (zero && isMoving)
        {
            isMoving = false;
            OnStopMove?.Invoke();
        }

        if (Body is { } b)
        {
            b.Velocity = new Vector3(_direction.X * moveSpeed, b.Velocity.Y, _direction.Z * moveSpeed);
        }
    }

    public void StopMove()
    {
        Body?.Velocity = Vector3.Zero;
        isMoving = false;
        OnStopMove?.Invoke();
    }
}
