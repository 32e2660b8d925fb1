using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Weapons;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>A rocket that tells the fighter it downs who fired it, and wears its shooter's colour in flight.</summary>
public sealed class MissileBattleBullet : BaseBullet
{
    public MissileBattlePlayer? owner;

    /// <summary>The painted band of the rocket, tinted with the shooter's slot colour.</summary>
    public MeshRenderer? band;

    // One blow per bullet, reused: the fighter's health copies what it keeps.
    private readonly DamageInfor blow = new();

    public void Init(int damage, Vector3 pos, Quaternion rot, Transform? parent, Transform? effectPlacement, MissileBattlePlayer? owner)
    {
        Init(damage, pos, rot, parent, effectPlacement);
        this.owner = owner;
        if (band?.Material is { } m && owner is not null)
        {
            m.Color = owner.SlotColor;
        }
    }

    protected override void DealDamageToTarget(IDamageable damageable)
    {
        blow.damage = damage;
        blow.data = owner;
        damageable.TakeDamage(blow);
    }
}
