namespace PocketParty.Game.Rounds.Characters;

/// <summary>One blow: how much, and what dealt it (the shooter, the trap; none for an obstacle).</summary>
public sealed class DamageInfor
{
    public int damage;
    public object? data;

    public DamageInfor()
    {
    }

    public DamageInfor(int damage, object? data = null)
    {
        this.damage = damage;
        this.data = data;
    }
}
