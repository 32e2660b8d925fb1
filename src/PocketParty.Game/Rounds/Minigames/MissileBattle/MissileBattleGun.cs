using PocketParty.Game.Rounds.Weapons;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The fighter's rocket launcher. A ready launcher shows its laser sight (and, for a human, the crosshair at the
/// end of it); a reloading one shows the reload ring instead, so everyone sees who can shoot right now.
/// </summary>
public sealed class MissileBattleGun : BaseGun
{
    public MissileBattlePlayer? owner;
    public GameObject? laser;
    public GameObject? reloadIcon;
    public GameObject? crossHairIcon;
    public bool isBot;

    public MissileBattleGun()
    {
        damage = 1;
        canFire = true;
    }

    public void Init(Transform? bulletPlacement, Transform? effectPlacement, MissileBattlePlayer? owner)
    {
        Init(bulletPlacement, effectPlacement);
        this.owner = owner;
    }

    protected override void SpawnBullet()
    {
        if (Muzzle() is not { } muzzle || Bullet<MissileBattleBullet>() is not { } bullet)
        {
            return;
        }

        bullet.Init(damage, muzzle.Position, muzzle.Rotation, bulletPlacement, effectPlacement, owner);
    }

    protected override void SetCanFire(bool canFire)
    {
        base.SetCanFire(canFire);
        SetActive(laser, canFire);
        SetActive(reloadIcon, !canFire);
        if (!isBot)
        {
            SetActive(crossHairIcon, canFire);
        }
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go is { IsAlive: true } && go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }
}
