using PocketParty.Engine.Physics;
using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Looks at the surface the bot runs on (its own "down" turns with its gravity): a trap there succeeds, solid
/// ground fails, and open space succeeds now and then.
/// </summary>
public sealed class IsHasObstacleBellow : Conditional
{
    /// <summary>Half size of the cast box in the bot's own axes (x across, y along its up, z ahead and behind).</summary>
    public static Vector3 BoxHalfExtents { get; } = new(0.3f, 0.05f, 1.2f);

    public static float CastDistance { get; } = 5f;

    public float OffsetBelow = 1f;
    public Vector3 _direction;
    public Vector3 _origin;
    public Quaternion _rotation;

    /// <summary>How far ahead of the feet the box is centred (content of the tree: a bot looks a little ahead).</summary>
    public float lookAhead;

    /// <summary>The transform the cast starts from (the bot's feet); the tree's own object when none is set.</summary>
    public Transform? host;

    public override void OnStart()
    {
        base.OnStart();
        if ((host ?? Transform) is { } t)
        {
            _direction = -t.Up;
            _rotation = t.Rotation;
        }
    }

    public override TaskStatus OnUpdate()
    {
        var t = host ?? Transform;
        if (t is null)
        {
            return TaskStatus.Failure;
        }

        _direction = -t.Up;
        _rotation = t.Rotation;
        _origin = t.Position - (t.Up * OffsetBelow) + (t.Forward * lookAhead);
        if (Physics.BoxCast(_origin, BoxHalfExtents, _direction, out var hit, _rotation, CastDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            && hit.Collider is { } c)
        {
            var tag = c.GameObject.Tag;
            if (tag == StringsSafeAccess.TAG_TRAP)
            {
                return TaskStatus.Success;
            }

            if (tag == StringsSafeAccess.TAG_OBSTACLE)
            {
                return TaskStatus.Failure;
            }
        }

        return GameRandom.Value < 0.1f ? TaskStatus.Success : TaskStatus.Failure;
    }
}
