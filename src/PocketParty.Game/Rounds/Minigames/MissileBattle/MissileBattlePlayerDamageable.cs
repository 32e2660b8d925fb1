using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// A fighter's one health point. The hit that takes it gives the shooter a point; a hit on a fighter that is
/// already down or shielded, or one that lands after the round has ended, is ignored and scores nothing.
/// </summary>
public sealed class MissileBattlePlayerDamageable : PlayerDamageable
{
    // The bullet's blow is reused by the bullet; the cause of death is kept as a copy of its own.
    private readonly DamageInfor cause = new();

    public MissileBattlePlayerDamageable()
    {
        maxHealth = 1;
        currentHealth = 1;
    }

    public override void TakeDamage(DamageInfor _damageInfor)
    {
        if (GameplayController.Instance is MissileBattleController { IsOver: true })
        {
            return;
        }

        var couldBeHurt = !IsDead && !IsInvulnerable;
        base.TakeDamage(_damageInfor);
        if (!couldBeHurt || !IsDead)
        {
            return;
        }

        cause.damage = _damageInfor.damage;
        cause.data = _damageInfor.data;
        causeOfDeath = cause;
        if (_damageInfor.data is MissileBattlePlayer shooter && GameplayController.Instance is MissileBattleController round)
        {
            round.AddScore(shooter);
        }
    }
}
