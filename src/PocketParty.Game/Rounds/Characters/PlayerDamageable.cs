using System.Collections;
using PocketParty.Engine.Routines;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Health of a character that can be hurt. Dead is final until <see cref="Init"/>: later blows raise nothing, so a
/// character can drop out of a round only once.
/// </summary>
public class PlayerDamageable : Behaviour, IDamageable
{
    public int maxHealth = 1;
    public int currentHealth = 1;
    public bool isInvulnerable;
    public DamageInfor? causeOfDeath;

    public event Action<DamageInfor>? OnDamage;

    public event Action? OnDie;

    public bool IsDead => currentHealth <= 0;

    public bool IsInvulnerable => isInvulnerable;

    public DamageInfor? CauseOfDeath => causeOfDeath;

    public void Init(int _health)
    {
        causeOfDeath = null;
        maxHealth = _health;
        currentHealth = _health;
    }

    public virtual void TakeDamage(DamageInfor _damageInfor)
    {
        if (currentHealth <= 0 || isInvulnerable)
        {
            return;
        }

        OnDamage?.Invoke(_damageInfor);
        currentHealth -= _damageInfor.damage;
        if (currentHealth > 0)
        {
            return;
        }

        causeOfDeath = _damageInfor;
        currentHealth = 0;
        OnDie?.Invoke();
    }

    /// <summary>Every call runs its own timer; whichever ends first clears the flag.</summary>
    public void StartInvulnerability(float _duration)
    {
        isInvulnerable = true;
        StartRoutine(EndInvulnerability(_duration));
    }

    private IEnumerator EndInvulnerability(float duration)
    {
        yield return new WaitForSeconds(duration);
        isInvulnerable = false;
    }
}
