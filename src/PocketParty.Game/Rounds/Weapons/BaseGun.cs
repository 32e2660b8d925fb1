using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Weapons;

/// <summary>
/// A gun that fires one bullet per cooldown from its muzzle. Its holder calls <see cref="Fire"/> as often as it
/// likes; the gun decides whether it is ready. The cooldown runs on scaled time, so a paused game does not reload.
/// </summary>
public class BaseGun : Behaviour
{
    public int damage = 1;
    public Transform? firePos;
    public Template? bulletPrefab;
    public float fireRate = 1f;
    public AudioClip? fireSound;
    public AudioSource? audioSource;
    public bool canFire = true;
    public float currentCooldown;
    public Transform? bulletPlacement;
    public Transform? effectPlacement;

    /// <summary>Seconds between shots.</summary>
    public float FireCooldown => fireRate > 0f ? 1f / fireRate : float.PositiveInfinity;

    public bool IsReloading => !canFire;

    public virtual void Init(Transform? bulletPlacement, Transform? effectPlacement)
    {
        this.bulletPlacement = bulletPlacement;
        this.effectPlacement = effectPlacement;
        SetCanFire(true);
        currentCooldown = 0f;
    }

    /// <summary>One shot if the gun is ready; nothing while it reloads.</summary>
    public void Fire()
    {
        if (!canFire)
        {
            return;
        }

        SetCanFire(false);
        currentCooldown = FireCooldown;
        SpawnBullet();
        SoundSystem.Instance?.PlaySoundOneShot(audioSource, fireSound);
    }

    protected virtual void SpawnBullet()
    {
        if (Muzzle() is not { } muzzle || Bullet<BaseBullet>() is not { } bullet)
        {
            return;
        }

        bullet.Init(damage, muzzle.Position, muzzle.Rotation, bulletPlacement, effectPlacement);
    }

    protected virtual void SetCanFire(bool canFire) => this.canFire = canFire;

    protected override void Update()
    {
        if (!canFire)
        {
            currentCooldown -= Time.DeltaTime;
        }

        if (currentCooldown <= 0f)
        {
            SetCanFire(true);
        }
    }

    /// <summary>The muzzle, or the gun itself when none is set.</summary>
    protected Transform? Muzzle() => firePos is { IsAlive: true } ? firePos : Transform;

    /// <summary>A bullet of the gun's template as <typeparamref name="T"/>, from the pool; none (and a log line) when the template does not make one.</summary>
    protected T? Bullet<T>() where T : BaseBullet
    {
        if (bulletPrefab is null)
        {
            Log.Warning($"{GameObject.Name} has no bullet template; the shot is lost.");
            return null;
        }

        var go = ObjectPool.Spawn(bulletPrefab, Transform.Position, Transform.Rotation, bulletPlacement);
        if (go.GetComponent<T>() is { } bullet)
        {
            return bullet;
        }

        Log.Warning($"{GameObject.Name}: bullet template {bulletPrefab.Name} has no {typeof(T).Name}; the shot is lost.");
        ObjectPool.Recycle(go);
        return null;
    }
}
