using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Weapons;

/// <summary>
/// A bullet: set off straight from the muzzle, it hurts whatever it first touches, bursts there and goes back to
/// the pool. Walls and floor end it too, without damage.
/// </summary>
public class BaseBullet : Behaviour, ICollisionEnterHandler
{
    public int speed = 10;
    public GameObject? trailEffect;
    public Template? hitEffect;
    public AudioClip? hitSound;
    public int damage;
    public Transform? effectPlacement;

    private IMoveForward? moveForward;
    private bool flying;

    public IMoveForward? MoveForward => moveForward ??= GetComponent<IMoveForward>();

    public virtual void Init(int damage, Vector3 pos, Quaternion rot, Transform? parent, Transform? effectPlacement)
    {
        Transform.SetParent(parent, false);
        this.effectPlacement = effectPlacement;
        trailEffect?.SetActive(false);
        this.damage = damage;
        if (GetComponent<Rigidbody>() is { } body)
        {
            // A pooled bullet comes back with the speed it had when it hit; it starts from rest at the muzzle.
            body.Velocity = Vector3.Zero;
            body.Position = pos;
            body.Rotation = rot;
        }
        else
        {
            Transform.SetPositionAndRotation(pos, rot);
        }

        MoveForward?.StartMoveForward(speed);
        trailEffect?.SetActive(true);
        flying = true;
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Two contacts in one step end the bullet once.
        if (!flying)
        {
            return;
        }

        flying = false;
        if (collision.GameObject.GetComponent<IDamageable>() is { } damageable)
        {
            DealDamageToTarget(damageable);
        }

        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        PooledEffect.Play(hitEffect, point, effectPlacement);
        SoundSystem.Instance?.PlaySoundOneShot(hitSound);
        ObjectPool.Recycle(GameObject);
    }

    protected virtual void DealDamageToTarget(IDamageable damageable) => damageable.TakeDamage(new DamageInfor(damage));
}
