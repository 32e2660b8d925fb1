using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>Anything on the course that kills at a touch: whoever runs into it takes a deadly blow that names the trap.</summary>
public class DeathTrap : Behaviour, ICollisionEnterHandler, ITriggerEnterHandler
{
    public const int Damage = 100;

    // One blow object per trap: the health companion keeps its own copy of the cause only until the next respawn.
    private readonly DamageInfor blow = new();

    public Vector3 Position => Transform.Position;

    public void OnCollisionEnter(Collision collision) => Hit(collision.Collider);

    public void OnTriggerEnter(Collider other) => Hit(other);

    /// <summary>Deals the trap's blow to whatever health <paramref name="other"/> carries.</summary>
    public void Hit(Collider other)
    {
        if (other.GameObject.GetComponent<IDamageable>() is not { } health || !Catches(other))
        {
            return;
        }

        blow.damage = Damage;
        blow.data = this;
        health.TakeDamage(blow);
    }

    /// <summary>Whether a touch by <paramref name="other"/> is deadly; every touch is, unless a trap says otherwise.</summary>
    protected virtual bool Catches(Collider other) => true;
}
