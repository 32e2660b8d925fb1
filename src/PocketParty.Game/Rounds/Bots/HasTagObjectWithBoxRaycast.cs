using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Bots;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Looks ahead with a box cast from where the bot stood when the task started and succeeds when the first thing
/// hit carries the tag. The start point is kept for the whole run even when the bot moves on.
/// </summary>
public sealed class HasTagObjectWithBoxRaycast : Conditional
{
    public Vector3 boxHalfExtents = new(0.3f, 0.3f, 0.3f);
    public float rayDistance = 3f;
    public Vector3 direction = new(0f, 0f, -1f);
    public Vector3 offset = new(0f, 0.5f, 0f);
    public Transform? host;
    public string tag = string.Empty;
    public Color gizmoColor = Color.Red;
    public Vector3 origin;

    public override void OnStart()
    {
        base.OnStart();
        if (host is null)
        {
            throw new InvalidOperationException("HasTagObjectWithBoxRaycast needs its host set in the tree.");
        }

        origin = host.Position + offset;
    }

    public override TaskStatus OnUpdate()
    {
        if (!Physics.BoxCast(origin, boxHalfExtents, direction, out var hit, Quaternion.Identity, rayDistance))
        {
            return TaskStatus.Failure;
        }

        return hit.Collider is { } c && c.GameObject.Tag == tag ? TaskStatus.Success : TaskStatus.Failure;
    }
}
