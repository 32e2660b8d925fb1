using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// The button's dip: a short wait for the hand to come down, then down to <see cref="targetPosition"/> and back
/// up. The tween is made on the first press and replayed from its start by every later one.
/// </summary>
public sealed class ButtonFlutter : Behaviour
{
    public Vector3 targetPosition;
    public TweenHandle flutterTween;

    /// <summary>How many times the button has been slapped (the HUD and tests read it).</summary>
    public int Presses { get; private set; }

    public void Flutter()
    {
        Presses++;
        if (flutterTween.IsActive)
        {
            flutterTween.Restart();
            return;
        }

        flutterTween = Transform.TweenMove(targetPosition, 0.1f).SetDelay(0.2f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false).Handle;
    }
}
