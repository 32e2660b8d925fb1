/*
 * DoJump launches the body from the ground, and FixedUpdate then watches ground contact and
 * vertical speed to raise the falling and landing events. Both share wasRising, which marks a
 * climb whose fall is still to be reported.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>A physical jump: an upward impulse on the rigid body; the fall and the landing follow its velocity.</summary>
public sealed class RigidBodyJump : Behaviour, IJumpable
{
    public float jumpForce = 5f;
    public LayerMask groundLayer = LayerMask.Everything;
    public Transform? groundCheck;
    public float groundCheckRadius = 0.2f;
    public Rigidbody? rb;
    public bool wasRising;
    public bool wasGrounded = true;

    public event Action? OnStartJump;

    public event Action? OnStartFalling;

    public event Action? OnLanded;

    public Rigidbody? Body => rb is { IsAlive: true } ? rb : rb = GetComponent<Rigidbody>();

    /// <summary>
    /// With no groundCheck this is always true, so neither a fall nor a landing is reported.
    /// </summary>
    public bool IsGrounded() => GroundProbe.Touches(groundCheck, groundCheckRadius, groundLayer);

    public void DoJump()
    {
        if (!IsGrounded() || Body is not { } b)
        {
            return;
        }

        OnStartJump?.Invoke();
        var v = b.Velocity;
        // Vertical speed is cleared first, so leftover motion neither adds to nor eats into the
        // impulse.
        b.Velocity = new Vector3(v.X, 0f, v.Z);
        b.AddForce(new Vector3(0f, jumpForce, 0f), ForceMode.Impulse);
        wasRising = true;
    }

    public void KillJumpImmediately()
    {
    }

    protected override void FixedUpdate()
    {
        var g = IsGrounded();
        if (!wasGrounded && g)
        {
            OnLanded?.Invoke();
        }

        var vy = Body?.Velocity.Y ?? 0f;
        if (g)
        {
            wasRising = false;
        }
        else if (vy < 0f && wasRising)
        {
            OnStartFalling?.Invoke();
            wasRising = false;
        }
        else if (vy >= 0f)
        {
            // Arms the fall event again: the ground sphere can still touch just after take-off,
            // which clears the flag DoJump set.
            wasRising = true;
        }

        wasGrounded = g;
    }
}
