using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Queries and settings of the running game's physics world. Directions need not be unit length; a zero direction
/// finds nothing. Casts and rays do not report colliders they start inside. Results go into the caller's list (or
/// array), so nothing is allocated per call.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast": what casts test when they are not told.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int AllLayers = -1;

    public static PhysicsWorld World => PhysicsWorld.Of(EngineContext.Current);

    /// <summary>The world's gravity, (0, -9.81, 0) to begin with.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when they pass <see cref="QueryTriggerInteraction.UseGlobal"/>; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The first collider along the ray (a camera's picking ray, for example).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A ball of <paramref name="radius"/> swept from <paramref name="origin"/>: the first collider it meets.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A box swept from <paramref name="center"/>, unrotated: the first collider it meets.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.BoxCast(center, halfExtents, direction, out hit, Quaternion.Identity, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A box turned by <paramref name="orientation"/> swept from <paramref name="center"/>: the first collider it meets.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether any collider touches the ball.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.CheckShape(WorldShape.Sphere(position, MathF.Max(0f, radius)), layerMask, queryTriggerInteraction);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.CheckShape(WorldShape.Box(center, orientation, halfExtents), layerMask, queryTriggerInteraction);

    /// <summary>Whether any collider touches the capsule around the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.CheckShape(WorldShape.Capsule(start, end, MathF.Max(0f, radius)), layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the capsule; returns how many.</summary>
    public static int OverlapCapsule(Vector3 start, Vector3 end, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Overlap(WorldShape.Capsule(start, end, MathF.Max(0f, radius)), results, layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the ball; returns how many.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Overlap(WorldShape.Sphere(position, MathF.Max(0f, radius)), results, layerMask, queryTriggerInteraction);

    /// <summary>As <see cref="OverlapSphere(Vector3, float, List{Collider}, int, QueryTriggerInteraction)"/>, into an array; stops when it is full.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Overlap(WorldShape.Sphere(position, MathF.Max(0f, radius)), results, layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the box; returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Overlap(WorldShape.Box(center, orientation, halfExtents), results, layerMask, queryTriggerInteraction);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results) =>
        World.Queries.Overlap(WorldShape.Box(center, Quaternion.Identity, halfExtents), results, AllLayers, QueryTriggerInteraction.UseGlobal);

    /// <summary>Makes colliders on the two layers pass through each other (or collide again); triggers between them stay silent too.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Makes two colliders pass through each other (and never trigger each other).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);
}
