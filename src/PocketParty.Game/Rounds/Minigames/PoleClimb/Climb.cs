using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>One hop up the pole at a time: the climber's local height eases out to its goal over <see cref="duration"/>.</summary>
public sealed class Climb : Behaviour
{
    public float duration = 2f;
    public bool isClimbing;

    private readonly Action finished;

    public Climb() => finished = Finished;

    public event Action? OnClimbStart;

    public event Action? OnClimbEnd;

    /// <summary>Climbs <paramref name="distance"/> up from where it is; a hop already under way is never cut short.</summary>
    public void DOClimb(float distance)
    {
        if (isClimbing)
        {
            return;
        }

        isClimbing = true;
        OnClimbStart?.Invoke();
        var goal = Transform.LocalPosition.Y + distance;
        Transform.TweenLocalMoveY(goal, duration).SetEase(Ease.OutQuad).OnComplete(finished);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();

        // A hop killed half way must not leave the climber locked out of its next tap.
        isClimbing = false;
    }

    private void Finished()
    {
        isClimbing = false;
        OnClimbEnd?.Invoke();
    }
}
