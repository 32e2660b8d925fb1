namespace PocketParty.Game.Rounds.Characters;

/// <summary>Integer health with a damage event, a death event, the cause of death and timed invulnerability.</summary>
public interface IDamageable
{
    event Action<DamageInfor>? OnDamage;

    event Action? OnDie;

    bool IsDead { get; }

    bool IsInvulnerable { get; }

    DamageInfor? CauseOfDeath { get; }

    void Init(int _health);

    void TakeDamage(DamageInfor _damageInfor);

    void StartInvulnerability(float _duration);
}
