using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>Carries a transform to a point in a straight line at constant speed (the hurdle obstacles' sweep).</summary>
public sealed class TweenMoveToPoint : Behaviour, IMoveToPoint
{
    public Transform? target;

    private readonly Action completed;

    public TweenMoveToPoint() => completed = () => OnComplete?.Invoke();

    public event Action? OnComplete;

    public void MoveTo(Transform target, Vector3 to, float duration)
    {
        this.target = target;
        target.TweenMove(to, duration).SetEase(Ease.Linear).OnComplete(completed);
    }

    /// <summary>Pauses every tween of the target (an arrival never follows).</summary>
    public void Stop()
    {
        if (target is { IsAlive: true })
        {
            Tween.Pause(target);
        }
    }

    protected override void OnDestroy()
    {
        if (target is not null)
        {
            Tween.Kill(target);
        }
    }
}
