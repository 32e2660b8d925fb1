using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The runner's own gravity: it pulls toward the floor or, after a flip, toward the ceiling. A flip turns the
/// runner upside down about its own forward axis and lifts it half a unit off the surface it leaves; a second flip
/// within the cooldown is refused.
/// </summary>
public sealed class ReverseGravity : Behaviour
{
    private Rigidbody? _rb;
    public float _gravitySpeed = 9f;
    public float _offsetYUpward = 0.5f;
    public float _offsetYDownward = -0.5f;
    public float _cooldownDuration = 0.1f;
    public Vector3 _gravityDirection;
    public bool _isInCooldown;
    public bool _isGravityEnabled = true;
    public Vector3 _velocity;

    private float cooldownEnds;

    public bool IsGravityReversed { get; private set; }

    public Rigidbody? Body => _rb;

    public void EnableGravity(bool enabled) => _isGravityEnabled = enabled;

    /// <summary>Flips the runner unless it has no body or flipped a moment ago.</summary>
    public void Apply()
    {
        if (_rb is not { IsAlive: true } || _isInCooldown)
        {
            return;
        }

        _isInCooldown = true;
        cooldownEnds = Time.ScaledTime + _cooldownDuration;
        _gravityDirection = -_gravityDirection;

        // Upright while the runner's head points up (its roll within a quarter turn of zero).
        var upright = Vector3.Transform(Vector3.UnitY, Transform.Rotation).Y > 0f;
        var shift = upright ? _offsetYDownward : _offsetYUpward;
        var turned = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var moved = Transform.Position + new Vector3(0f, shift, 0f);
        Transform.SetPositionAndRotation(moved, Quaternion.Normalize(turned));
        _rb.Position = moved;
        _rb.Rotation = Transform.Rotation;
        IsGravityReversed = !IsGravityReversed;
    }

    protected override void Awake()
    {
        _rb = GetComponent<Rigidbody>();
        if (_rb is not null)
        {
            _rb.UseGravity = false;
        }

        var g = Physics.Gravity;
        _gravityDirection = g.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(g);
    }

    protected override void Update()
    {
        if (_isInCooldown && Time.ScaledTime >= cooldownEnds)
        {
            _isInCooldown = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (!_isGravityEnabled || _rb is not { IsAlive: true, IsKinematic: false } body)
        {
            return;
        }

        _velocity = body.Velocity + (_gravityDirection * _gravitySpeed * Time.FixedDeltaTime);
        body.Velocity = _velocity;
    }
}
