using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds while an obstacle is inside a sphere around the bot's middle.</summary>
public sealed class CanSeeObstacle : Conditional
{
    public float detectRadius = 0.5f;
    public Transform? playerTransform;
    public Vector3 _origin;
    public List<Collider> _hits = new(16);

    /// <summary>Count only balls still rolling towards the bot (the bots' trees set this: no jumping after a ball that has passed).</summary>
    public bool ignoreLeaving;

    public override TaskStatus OnUpdate()
    {
        var host = playerTransform ?? Transform;
        _origin = host.Position + new Vector3(0f, 0.5f, 0f);
        Physics.OverlapSphere(_origin, detectRadius, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].GameObject.GetComponent<HurdleObstacle>() is { } ball && (!ignoreLeaving || IsComing(ball, host)))
            {
                return TaskStatus.Success;
            }
        }

        return TaskStatus.Failure;
    }

    private static bool IsComing(HurdleObstacle ball, Transform host) => (host.Position.X - ball.Transform.Position.X) * ball.Velocity.X > 0f;
}
