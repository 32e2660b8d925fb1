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

    private readonly List<float> invulnerabilityEnds = [];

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

    /// <summary>Every call runs its own timer (on scaled time); whichever ends first clears the flag.</summary>
    public void StartInvulnerability(float _duration)
    {
        isInvulnerable = true;
        invulnerabilityEnds.Add(Time.ScaledTime + _duration);
    }

    // The timers are end times checked each frame rather than routines, so that fighters that are downed and get
    // up over and over (a whole battle long) make no garbage.
    protected override void Update()
    {
        if (invulnerabilityEnds.Count == 0)
        {
            return;
        }

        var now = Time.ScaledTime;
        for (var i = invulnerabilityEnds.Count - 1; i >= 0; i--)
        {
            if (now >= invulnerabilityEnds[i] - 1e-5f)
            {
                invulnerabilityEnds.RemoveAt(i);
                isInvulnerable = false;
            }
        }
    }
}
