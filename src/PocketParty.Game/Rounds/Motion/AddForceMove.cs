/*
 * Each Move call adds a single push, so a caller repeats it to keep accelerating. FixedUpdate
 * compares the body's motion with that of the previous step to report when it has come to rest.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>Pushes a rigid body in a direction as an acceleration; stopping is noticed at the next physics step.</summary>
public sealed class AddForceMove : Behaviour, IMovable
{
    public float moveSpeed = 5f;
    public bool wasMoving;
    public Rigidbody? rb;

    public event Action? OnStartMove;

    public event Action? OnStopMove;

    public Rigidbody? Body => rb is { IsAlive: true } ? rb : rb = GetComponent<Rigidbody>();

    /// <summary>
    /// The threshold is a squared speed: up to 0.1 units per second counts as standing still.
    /// </summary>
    public bool IsMoving => Body is { } b && b.Velocity.LengthSquared() > 0.01f;

    public Vector3 Velocity => Body?.Velocity ?? Vector3.Zero;

    public void Move(Vector3 _direction)
    {
        if (MotionMath.IsZero(_direction))
        {
            return;
        }

        // Only the heading matters, as the length is normalized away; acceleration mode leaves the
        // body's mass out.
        Body?.AddForce(MotionMath.Normalized(_direction) * moveSpeed, ForceMode.Acceleration);
        OnStartMove?.Invoke();
    }

    public void StopMove()
    {
        Body?.Velocity = Vector3.Zero;
        OnStopMove?.Invoke();
    }

    protected override void FixedUpdate()
    {
        var moving = IsMoving;
        if (wasMoving && !moving)
        {
            OnStopMove?.Invoke();
        }

        wasMoving = moving;
    }
}
