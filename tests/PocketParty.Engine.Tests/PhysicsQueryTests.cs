/*
 * Checks the scene queries (ray, sphere and box casts, overlaps, closest points) against distances
 * that can be worked out by hand. The constructor lays out a fixed row of colliders, and a test
 * either queries that row or adds a shape of its own away from it. Run and Reach let one set of
 * cases cover four cast shapes: Run picks the call, and Reach says how much earlier that shape
 * touches a flat face. Most tests never step the world, so queries must work on colliders as soon
 * as they are placed.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

using Physics = PocketParty.Engine.Physics.Physics;

[Collection(EngineCollection.Name)]
public sealed class PhysicsQueryTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public PhysicsQueryTests()
    {
        // Along +X from the origin: a trigger at 2, a near box (layer 8) at 4, a sphere (layer 9) at 7, a capsule at 10.
        s.StaticBox("trigger", new Vector3(2, 0, 0), Vector3.One, trigger: true);
        s.StaticBox("near", new Vector3(4, 0, 0), Vector3.One, layer: 8);
        var ball = new GameObject("ball") { Layer = 9 };
        ball.Transform.Position = new Vector3(7, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var pole = new GameObject("pole") { Layer = 10 };
        pole.Transform.Position = new Vector3(10, 0, 0);
        var cap = pole.AddComponent<CapsuleCollider>();
        cap.Radius = 0.5f;
        // The pole spans y = -2 to 2, and the centre of its upper round end is at 1.5.
        cap.Height = 4f;
        // Off the X row, with its near face at z = 2.5, so only casts along Z can meet it.
        var shy = new GameObject("shy") { Layer = Layers.IgnoreRaycast };
        shy.Transform.Position = new Vector3(0, 0, 3);
        shy.AddComponent<BoxCollider>();
    }

    public void Dispose() => s.Dispose();

    public enum Cast
    {
        Ray,
        Sphere,
        Box,
        RotatedBox,
    }

    /// <summary>
    /// Gives the cast shapes one signature. The sphere's radius and the box's half size are both
    /// 0.25; the last arm is the box turned 45 degrees about Y, which leads with a vertical edge.
    /// </summary>
    private static bool Run(Cast cast, Vector3 origin, Vector3 dir, out RaycastHit hit, float max, int mask, QueryTriggerInteraction q) => cast switch
    {
        Cast.Ray => Physics.Raycast(origin, dir, out hit, max, mask, q),
        Cast.Sphere => Physics.SphereCast(origin, 0.25f, dir, out hit, max, mask, q),
        Cast.Box => Physics.BoxCast(origin, new Vector3(0.25f), dir, out hit, max, mask, q),
        _ => Physics.BoxCast(origin, new Vector3(0.25f), dir, out hit, Mathx.Euler(0, 45, 0), max, mask, q),
    };

    /// <summary>How far the cast's centre travels before it touches a face at x = faceX (the reach of the cast shape along X).</summary>
    private static float Reach(Cast cast) => cast switch
    {
        Cast.Ray => 0f,
        Cast.RotatedBox => 0.25f * MathF.Sqrt(2f),
        _ => 0.25f,
    };

    /// <summary>
    /// Mask -1 allows all layers, ~(1 &lt;&lt; 8) leaves out the near box and 1 &lt;&lt; 10 keeps
    /// only the pole. faceX is where the expected collider's surface meets the X axis, such as 4 -
    /// 0.5 = 3.5 for the near box.
    /// </summary>
    [Theory]
    [InlineData(Cast.Ray, -1, QueryTriggerInteraction.UseGlobal, "trigger", 1.5f)]
    [InlineData(Cast.Ray, -1, QueryTriggerInteraction.Ignore, "near", 3.5f)]
    [InlineData(Cast.Ray, ~(1 << 8), QueryTriggerInteraction.Ignore, "ball", 6.5f)]
    [InlineData(Cast.Ray, 1 << 10, QueryTriggerInteraction.UseGlobal, "pole", 9.5f)]
    [InlineData(Cast.Sphere, -1, QueryTriggerInteraction.Collide, "trigger", 1.5f)]
    [InlineData(Cast.Sphere, -1, QueryTriggerInteraction.Ignore, "near", 3.5f)]
    [InlineData(Cast.Sphere, ~(1 << 8), QueryTriggerInteraction.Ignore, "ball", 6.5f)]
    [InlineData(Cast.Sphere, 1 << 10, QueryTriggerInteraction.Ignore, "pole", 9.5f)]
    [InlineData(Cast.Box, -1, QueryTriggerInteraction.Ignore, "near", 3.5f)]
    [InlineData(Cast.Box, ~(1 << 8), QueryTriggerInteraction.Ignore, "ball", 6.5f)]
    [InlineData(Cast.Box, 1 << 10, QueryTriggerInteraction.Ignore, "pole", 9.5f)]
    [InlineData(Cast.RotatedBox, -1, QueryTriggerInteraction.Ignore, "near", 3.5f)]
    [InlineData(Cast.RotatedBox, 1 << 10, QueryTriggerInteraction.Ignore, "pole", 9.5f)]
    public void Casts_report_the_first_hit_allowed_by_layers_and_trigger_rule(Cast cast, int mask, QueryTriggerInteraction q, string expected, float faceX)
    {
        // The direction has length 3 on purpose: distances must come back in world units, not in
        // multiples of the direction.
        Assert.True(Run(cast, Vector3.Zero, new Vector3(3, 0, 0), out var hit, 100f, mask, q));

        Assert.Equal(expected, hit.Collider!.Name);
        // The distance is the travel of the cast's centre. A turned box meets the near box after
        // 3.5 - 0.354 = 3.146, though the hit point is still at 3.5.
        Assert.Equal(faceX - Reach(cast), hit.Distance, 2);
        Assert.Equal(faceX, hit.Point.X, 2);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.99f, $"normal {hit.Normal}");
    }

    [Theory]
    [InlineData(Cast.Ray)]
    [InlineData(Cast.Sphere)]
    [InlineData(Cast.Box)]
    [InlineData(Cast.RotatedBox)]
    public void Casts_stop_at_their_distance_skip_ignore_raycast_and_what_they_start_inside(Cast cast)
    {
        var q = QueryTriggerInteraction.Ignore;
        // Even the turned box, which reaches furthest, needs 3.146 m to touch the near box, so a
        // limit of 3 must miss for all shapes.
        Assert.False(Run(cast, Vector3.Zero, Vector3.UnitX, out _, 3f, -1, q), "the near box is beyond 3 m");
        Assert.False(Run(cast, Vector3.Zero, Vector3.UnitZ, out _, 10f, Physics.DefaultRaycastLayers, q), "Ignore Raycast is not in the default mask");
        // The same cast with all layers allowed does hit, which proves that the mask caused the
        // miss above and not the geometry.
        Assert.True(Run(cast, Vector3.Zero, Vector3.UnitZ, out var shy, 10f, -1, q));
        Assert.Equal("shy", shy.Collider!.Name);
        Assert.False(Run(cast, Vector3.Zero, Vector3.Zero, out _, 10f, -1, q), "a zero direction finds nothing");

        // Starting inside the near box, the cast sees the ball behind it, not the box.
        Assert.True(Run(cast, new Vector3(4, 0, 0), Vector3.UnitX, out var inside, 10f, -1, q));
        Assert.Equal("ball", inside.Collider!.Name);
    }

    [Fact]
    public void A_rotated_box_cast_hits_a_corner_sooner_than_an_aligned_one()
    {
        s.StaticBox("slab", new Vector3(0, -3, 0), new Vector3(4, 1, 4));
        var down = -Vector3.UnitY;
        Assert.True(Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), down, out var flat, 10f));
        Assert.True(Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), down, out var tipped, Mathx.Euler(45, 0, 0), 10f));

        Assert.Equal(2f, flat.Distance, 3);
        // The slab's top is at -2.5. The flat box travels 2.5 - 0.5 = 2, the tipped one 2.5 -
        // 0.707 = 1.793, because its edge leads.
        Assert.Equal(2.5f - (0.5f * MathF.Sqrt(2f)), tipped.Distance, 3);
        Assert.Equal("slab", tipped.Collider!.Name);
        Assert.Equal(-2.5f, tipped.Point.Y, 2);
    }

    [Theory]
    [InlineData(0.0f, 4.5f)]
    [InlineData(0.8f, 4.6f)]
    [InlineData(0.9f, 4.7f)]
    public void A_sphere_cast_meets_a_box_face_or_its_rounded_edge(float offset, float expected)
    {
        // A unit box on top of the near box's column: faces at y = 0.5; a 0.5 ball past the side touches the edge.
        s.StaticBox("block", new Vector3(0, 0, -10), Vector3.One);
        Assert.True(Physics.SphereCast(new Vector3(offset, 5.5f, -10), 0.5f, -Vector3.UnitY, out var hit, 20f));

        // Past the side at 0.5 the ball meets the edge, and its centre stops where the edge is one
        // radius away. For offset 0.8 the sideways gap is 0.3, so dy = sqrt(0.25 - 0.09) = 0.4 and
        // the distance is 5.5 - 0.9 = 4.6.
        var dy = offset <= 0.5f ? 0.5f : MathF.Sqrt(0.25f - ((offset - 0.5f) * (offset - 0.5f)));
        Assert.Equal(5.5f - (0.5f + dy), hit.Distance, 3);
        Assert.Equal(expected, hit.Distance, 0);
        // The contact lies directly below the centre while over the face, and on the edge at x =
        // 0.5 beyond it.
        Assert.Equal(MathF.Min(offset, 0.5f), hit.Point.X, 3);
        Assert.Equal(0.5f, hit.Point.Y, 3);
    }

    [Fact]
    public void Overlaps_fill_the_callers_list_with_or_without_triggers()
    {
        // Starts with a stale null entry: a query has to clear the list, or the Name lookups below
        // would fail.
        var results = new List<Collider> { null! };

        Assert.Equal(2, Physics.OverlapSphere(new Vector3(3, 0, 0), 1.6f, results));
        // The sphere covers x = 1.4 to 4.6, which takes in the trigger and the near box. The names
        // are sorted before comparing, so the test does not fix the order of the results.
        Assert.Equal(["trigger", "near"], results.Select(c => c.Name).Order().Reverse());
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(3, 0, 0), 1.6f, results, -1, QueryTriggerInteraction.Ignore));
        Assert.Equal("near", results[0].Name);
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(3, 0, 0), 1.6f, results, 1 << 9));

        // The ball and the probe both have radius 0.5, so they touch up to a centre distance of 1:
        // 0.9 is a hit and 1.1 a miss.
        Assert.True(Physics.CheckSphere(new Vector3(7, 0.9f, 0), 0.5f));
        Assert.False(Physics.CheckSphere(new Vector3(7, 1.1f, 0), 0.5f));
        Assert.True(Physics.CheckSphere(new Vector3(10, 1.9f, 0), 0.5f), "touches the capsule's round end");

        // With half width 1.0 the box spans 4.6 to 6.6 and reaches only the ball at 6.5; with 1.2
        // it starts at 4.4 and also takes in the near box, which ends at 4.5.
        Assert.Equal(1, Physics.OverlapBox(new Vector3(5.6f, 0, 0), new Vector3(1.0f, 0.2f, 0.2f), results, Quaternion.Identity));
        Assert.Equal("ball", results[0].Name);
        Assert.Equal(2, Physics.OverlapBox(new Vector3(5.6f, 0, 0), new Vector3(1.2f, 0.2f, 0.2f), results, Quaternion.Identity));

        // A box turned 45 degrees reaches further along its diagonal.
        Assert.Equal(0, Physics.OverlapBox(new Vector3(4, 1.1f, 0), new Vector3(0.5f), results, Quaternion.Identity));
        Assert.Equal(1, Physics.OverlapBox(new Vector3(4, 1.1f, 0), new Vector3(0.5f), results, Mathx.Euler(0, 0, 45)));
    }

    [Fact]
    public void Queries_see_a_collider_moved_since_the_last_step_and_the_closest_point_rule()
    {
        var box = s.StaticBox("mover", new Vector3(0, 20, 0), Vector3.One);
        // No step runs between this move and the queries, so they have to pick up the new pose
        // themselves.
        box.Transform.Position = new Vector3(0, -20, 0);

        Assert.True(Physics.Raycast(new Vector3(0, -10, 0), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal(-19.5f, hit.Point.Y, 3);
        // A point outside is clamped to the box on each axis, so (3, -10, 0) becomes (0.5, -19.5,
        // 0). A point inside comes back unchanged.
        Assert.Equal(new Vector3(0.5f, -19.5f, 0), box.ClosestPoint(new Vector3(3, -10, 0)));
        Assert.Equal(new Vector3(0.1f, -20, 0), box.ClosestPoint(new Vector3(0.1f, -20, 0)));
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, -20.5f, -0.5f), new Vector3(0.5f, -19.5f, 0.5f)), box.Bounds);
    }

    [Fact]
    public void A_ray_reports_the_body_behind_a_child_collider()
    {
        var go = new GameObject("crate");
        go.Transform.Position = new Vector3(0, 0, -5);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var child = new GameObject("lid");
        child.Transform.SetParent(go.Transform, false);
        child.AddComponent<BoxCollider>();

        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Same(rb, hit.Rigidbody);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, 1), new Vector3(0, 0, -7)), out var viaRay, 10f));
        // The ray starts at z = 1 and the lid's face is at -4.5, which makes 5.5. The direction's
        // length of 7 must not scale it.
        Assert.Equal(5.5f, viaRay.Distance, 3);
        // Asks this one collider directly: from y = 3 down to the lid's top at 0.5 is 2.5.
        Assert.True(child.GetComponent<BoxCollider>()!.Raycast(new Ray(new Vector3(0, 3, -5), -Vector3.UnitY), out var own, 5f));
        Assert.Equal(2.5f, own.Distance, 3);
        // The hit's transform is the body's, not that of the child which holds the collider.
        Assert.Same(go.Transform, hit.Transform);
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
