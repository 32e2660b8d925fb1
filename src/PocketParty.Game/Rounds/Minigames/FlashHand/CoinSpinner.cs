namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// The coin on the table: it whirls about its upright axis and hovers while the round's coin spins, and settles
/// face-on to the players when it stops (its face is the material's flip-book tile, which the round sets). It
/// follows the round; it decides nothing.
/// </summary>
public sealed class CoinSpinner : Behaviour
{
    public Transform? visual;
    public float turnSpeed = 1080f;
    public float hover = 0.22f;

    private float angle;
    private float lift;

    protected override void LateUpdate()
    {
        if (visual is null)
        {
            return;
        }

        var spinning = GameplayController.Instance is FlashHandController { isCoinRanDomming: true };
        var paused = Time.TimeScale == 0f;
        var dt = Time.UnscaledDeltaTime;
        if (spinning && !paused)
        {
            angle = (angle + (turnSpeed * dt)) % 360f;
            lift = MathF.Min(hover, lift + (dt * 2.5f));
        }
        else if (!spinning)
        {
            // Ease back to face-on (0 or a half turn, whichever is nearer, as both faces show the same).
            var target = angle > 90f && angle < 270f ? 180f : angle >= 270f ? 360f : 0f;
            angle += (target - angle) * MathF.Min(1f, dt * 18f);
            if (MathF.Abs(target - angle) < 0.5f)
            {
                angle = target % 360f;
            }

            lift = MathF.Max(0f, lift - (dt * 3f));
        }

        visual.LocalRotation = Mathx.Euler(0f, angle, 0f);
        visual.LocalPosition = new Vector3(0f, lift, 0f);
    }

    /// <summary>Whether the coin is turned face-on (for tests and screenshots).</summary>
    public bool IsFaceOn => angle is < 1f or > 359f or (> 179f and < 181f);
}
