using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>The start gate: closed from the moment the scene starts, it swings open when the race begins.</summary>
public sealed class GateController : Behaviour
{
    public bool isOpen;
    public Vector3 openRotation = new(0f, 90f, 0f);
    public Vector3 closedRotation = Vector3.Zero;
    public float rotateDuration = 0.5f;
    public bool rotateTween;

    public bool IsOpen => isOpen;

    /// <summary>Shuts the gate at once, or swings it open. <paramref name="instant"/> changes nothing.</summary>
    public void SetGateOpen(bool open, bool instant)
    {
        isOpen = open;
        if (rotateTween)
        {
            Transform.KillTweens();
            rotateTween = false;
        }

        if (!open)
        {
            Transform.LocalRotation = Mathx.Euler(closedRotation.X, closedRotation.Y, closedRotation.Z);
            return;
        }

        rotateTween = true;
        Transform.TweenLocalRotate(openRotation, rotateDuration).SetEase(Ease.OutCubic).SetLink(GameObject);
    }

    protected override void Start() => SetGateOpen(false, false);
}
