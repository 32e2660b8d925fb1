namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// What a fighter's state looks like from across the arena: a ring of stars spinning over the head while it is
/// stunned, and a see-through bubble while its shield holds (blinking in its last half second).
/// </summary>
public sealed class FighterMarks : Behaviour
{
    public const float StarSpinDegrees = 240f;

    public GameObject? stars;
    public GameObject? bubble;

    private float shieldLeft;
    private float spin;

    public bool IsStunnedShown => stars is { ActiveSelf: true };

    public bool IsShieldShown => bubble is { ActiveSelf: true };

    public void ShowStunned(bool on) => stars?.SetActive(on);

    public void ShowShield(float seconds)
    {
        shieldLeft = seconds;
        bubble?.SetActive(seconds > 0f);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (stars is { ActiveSelf: true } s)
        {
            spin = (spin + (StarSpinDegrees * dt)) % 360f;
            s.Transform.LocalRotation = Mathx.Euler(0f, spin, 0f);
        }

        if (shieldLeft <= 0f || bubble is null)
        {
            return;
        }

        shieldLeft -= dt;
        if (shieldLeft <= 0f)
        {
            bubble.SetActive(false);
            return;
        }

        // A blink before it pops warns everyone the fighter can be hit again.
        var on = shieldLeft > 0.5f || ((int)(shieldLeft * 12f) % 2) == 0;
        if (bubble.ActiveSelf != on)
        {
            bubble.SetActive(on);
        }
    }
}
