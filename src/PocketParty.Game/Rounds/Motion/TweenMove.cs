/*
 * StartMove replaces the running step with a tween to the target, and Move turns an offset into
 * such a target. A step ends by arriving, through OnStepDone, or by StopMove; both clear moveTween
 * and isMoving before raising OnStopMove.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>Moves in tweened steps at a speed in units per second; a new step starts from where the object is.</summary>
public sealed class TweenMove : Behaviour, IMovable
{
    public float speed = 5f;
    public AnimationCurve moveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public TweenHandle moveTween;
    public bool isMoving;

    private readonly Action completed;

    public TweenMove() => completed = OnStepDone;

    public event Action? OnStartMove;

    public event Action? OnStopMove;

    public bool IsMoving => isMoving;

    /// <summary>Elapsed fraction of the running step; 0 when none runs.</summary>
    public float TweenProgress => moveTween.Tween?.ElapsedPercentage() ?? 0f;

    public void StartMove(Vector3 targetPosition)
    {
        KillStep();
        isMoving = true;
        OnStartMove?.Invoke();
        // At speed 5 a target 10 units away takes 2 s; the 0.01 floor keeps a zero speed from
        // dividing by zero.
        var duration = Vector3.Distance(Transform.Position, targetPosition) / MathF.Max(speed, 0.01f);
        moveTween = Transform.TweenMove(targetPosition, duration).SetEase(moveCurve).OnComplete(completed).Handle;
    }

    /// <summary>
    /// The vector's length is the distance to travel, not just a heading.
    /// </summary>
    public void Move(Vector3 _direction) => StartMove(Transform.Position + _direction);

    public void StopMove()
    {
        if (!moveTween.IsActive)
        {
            return;
        }

        KillStep();
        isMoving = false;
        OnStopMove?.Invoke();
    }

    protected override void OnDestroy() => KillStep();

    private void KillStep()
    {
        moveTween.Kill();
        moveTween = default;
    }

    private void OnStepDone()
    {
        // Cleared before the event, so a listener that starts the next step from it keeps the new
        // handle.
        moveTween = default;
        isMoving = false;
        OnStopMove?.Invoke();
    }
}
