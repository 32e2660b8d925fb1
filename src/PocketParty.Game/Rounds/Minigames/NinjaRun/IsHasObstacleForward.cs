using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds when a solid part of the level (a wall) stands in front of the bot, within reach of a box cast.</summary>
public sealed class IsHasObstacleForward : Conditional
{
    public Vector3 _boxHalfExtents = new(0.3f, 0.3f, 0.3f);
    public string _ObstacleTag = Core.Framework.StringsSafeAccess.TAG_OBSTACLE;
    public float _rayDistance = 3f;
    public Transform? _lastHitTransform;
    public Vector3 _origin;

    /// <summary>The transform the cast starts from (the bot's feet); the tree's own object when none is set.</summary>
    public Transform? host;

    public override TaskStatus OnUpdate()
    {
        var t = host ?? Transform;
        if (t is null)
        {
            return TaskStatus.Failure;
        }

        _origin = t.Position + (t.Up * 0.5f);
        if (Physics.BoxCast(_origin, _boxHalfExtents, t.Forward, out var hit, Quaternion.Identity, _rayDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.Collider is { } c && c.GameObject.Tag == _ObstacleTag)
        {
            _lastHitTransform = c.Transform;
            return TaskStatus.Success;
        }

        return TaskStatus.Failure;
    }
}
