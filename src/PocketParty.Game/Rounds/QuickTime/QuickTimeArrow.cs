using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>
/// The dial's arrow: a hit flashes it in the hit colour with a pop, a miss in the miss colour with a shake; when
/// the animation ends the arrow takes its normal colour again and the dial is told.
/// </summary>
public sealed class QuickTimeArrow : Behaviour
{
    public TweenHandle hitAnimation;
    public TweenHandle missAnimation;
    public Image? arrowImage;
    public Color normalColor = Color.White;
    public Color hitColor = Color.FromBytes(90, 230, 110);
    public Color missColor = Color.FromBytes(255, 80, 80);

    /// <summary>How long either animation lasts, seconds.</summary>
    public float animationTime = 0.35f;

    private readonly Action animationDone;
    private Action? pending;

    public QuickTimeArrow() => animationDone = AnimationDone;

    public void DoHitAnimation(Action? _onComplete)
    {
        missAnimation.Rewind();
        Play(hitColor, ref hitAnimation, hit: true, _onComplete);
    }

    public void DoMissAnimation(Action? _onComplete)
    {
        hitAnimation.Rewind();
        Play(missColor, ref missAnimation, hit: false, _onComplete);
    }

    protected override void OnDisable()
    {
        hitAnimation.Kill();
        missAnimation.Kill();
        Transform.LocalScale = Vector3.One;
        if (arrowImage is { IsAlive: true })
        {
            arrowImage.Color = normalColor;
        }
    }

    private void Play(Color color, ref TweenHandle animation, bool hit, Action? onComplete)
    {
        if (arrowImage is { IsAlive: true })
        {
            arrowImage.Color = color;
        }

        pending = onComplete;
        if (animation.IsActive)
        {
            animation.Restart();
            return;
        }

        // Kept after completion so that every later tap replays the same tween instead of making a new one.
        Transform.LocalScale = Vector3.One;
        var tween = hit
            ? (Tween)Transform.TweenPunchScale(new Vector3(0.35f, 0.35f, 0f), animationTime, 6, 0.6f)
            : Transform.TweenShakeScale(animationTime, new Vector3(0.25f, 0.1f, 0f), 14);
        tween.SetAutoKill(false).OnComplete(animationDone);
        animation = tween.Handle;
    }

    private void AnimationDone()
    {
        if (arrowImage is { IsAlive: true })
        {
            arrowImage.Color = normalColor;
        }

        var done = pending;
        pending = null;
        done?.Invoke();
    }
}
