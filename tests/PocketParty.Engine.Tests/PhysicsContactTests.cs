/*
 * Covers what happens when bodies touch or are tied together: momentum and bounce, where callbacks
 * are delivered, kinematic pushing, bodies nested in a hierarchy, waking when support goes away,
 * and ragdoll joints. Tests build their objects through the scene helper or by hand, run fixed
 * steps of 0.02 s and compare poses, velocities or recorded events with worked values. Several of
 * them first wait until a body sleeps, because the behaviour under test is that something wakes
 * it.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class PhysicsContactTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 3f, 1f)]
    [InlineData(2f, 1f, 0f)]
    public void Two_balls_meeting_head_on_keep_their_momentum(float massA, float massB, float bounce)
    {
        var mat = new PhysicMaterial { Bounciness = bounce, DynamicFriction = 0f, StaticFriction = 0f };
        var a = s.Body("a", new Vector3(-3, 5, 0), "sphere", massA);
        var b = s.Body("b", new Vector3(3, 5, 0), "sphere", massB);
        // Friction and gravity are out of the picture, so the collision is the only thing that can
        // change the velocities.
        foreach (var rb in new[] { a, b })
        {
            rb.UseGravity = false;
            rb.GetComponent<SphereCollider>()!.Material = mat;
        }

        a.Velocity = new Vector3(4, 0, 0);
        b.Velocity = new Vector3(-4, 0, 0);
        // For masses 1 and 3 this is 4 - 12 = -8 along X, and it must be the same after the hit.
        var before = (massA * a.Velocity) + (massB * b.Velocity);

        // The surfaces are 5 m apart and close at 8 m/s, so the balls meet after about 0.63 s,
        // well before the check.
        s.Seconds(1.5f);

        var after = (massA * a.Velocity) + (massB * b.Velocity);
        Assert.Equal(before.X, after.X, 2);

        // Relative speed after the hit is the bounciness times the approach speed.
        Assert.Equal(8f * bounce, b.Velocity.X - a.Velocity.X, 1);
        // The radii add up to 1, so the centres may come at most 1 cm closer than touching, and
        // the balls may not swap sides.
        Assert.True(a.Transform.Position.X < b.Transform.Position.X - 0.99f);
    }

    /// <summary>
    /// The collider is on the wheel while the Rigidbody is on the cart. Both objects carry a probe,
    /// and both must hear about the same contact.
    /// </summary>
    [Fact]
    public void Callbacks_reach_the_body_object_when_its_collider_sits_on_a_child_and_exit_follows_a_bounce()
    {
        var ground = s.Ground();
        ground.Material = new PhysicMaterial { Bounciness = 1f, BounceCombine = PhysicMaterialCombine.Maximum };
        var root = new GameObject("cart");
        root.Transform.Position = new Vector3(0, 2, 0);
        var rb = root.AddComponent<Rigidbody>();
        var bodyProbe = root.AddComponent<PhysicsEventProbe>();
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(root.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;
        var wheelProbe = wheel.AddComponent<PhysicsEventProbe>();

        s.Seconds(0.8f);

        // Only the first event is compared, because the exit may already have been recorded by
        // this time.
        Assert.Equal(["collision enter ground"], wheelProbe.Events.Take(1));
        Assert.Equal(["collision enter ground"], bodyProbe.Events.Take(1));
        Assert.True(rb.Velocity.Y > 2f, $"should bounce up, v = {rb.Velocity}");
        // A few more steps make sure the ball has left the ground; the exit must then be the
        // second entry, directly after the enter.
        s.Steps(5);
        Assert.Equal("collision exit ground", wheelProbe.Events[1]);
        Assert.Equal("collision exit ground", bodyProbe.Events[1]);
    }

    [Fact]
    public void A_kinematic_platform_moved_by_its_transform_pushes_a_resting_box()
    {
        s.Ground();
        var box = s.Body("box", new Vector3(0, 0.5f, 0));
        var wall = s.Body("wall", new Vector3(-2, 0.5f, 0));
        wall.IsKinematic = true;
        s.Seconds(1f);
        Assert.True(box.IsSleeping);

        // As a tween would: the transform moves each frame and physics follows.
        for (var i = 0; i < 50; i++)
        {
            // The position is written straight to the transform, not through MovePosition, so
            // physics has to notice the move, wake the sleeping box and push it.
            wall.Transform.Position += new Vector3(0.05f, 0, 0);
            s.Steps(1);
        }

        // 50 * 0.05 = 2.5 m takes the wall from -2 to 0.5. Its front face is then at 1, so the
        // box's centre should be near 1.5.
        Assert.Equal(0.5f, wall.Transform.Position.X, 3);
        Assert.True(box.Transform.Position.X > 1.3f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void A_body_under_another_body_in_the_hierarchy_moves_by_its_own_physics()
    {
        s.Ground();
        // The child's body joins the world first, so it is written before its parent each step.
        var child = s.Body("arm", new Vector3(3, 5, 0));
        var parent = s.Body("hips", new Vector3(0, 3, 0));
        // Passing true keeps the world pose, so the arm starts at (3, 5, 0) and not at an offset
        // from the hips.
        child.Transform.SetParent(parent.Transform, true);
        parent.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);

        s.Seconds(3f);

        // The parent slid along z; the child fell on its own and kept its x, not dragged along by the parent's writes.
        Assert.True(parent.Transform.Position.Z > 0.3f);
        Assert.Equal(3f, child.Transform.Position.X, 2);
        Assert.Equal(0f, child.Transform.Position.Z, 2);
        Assert.InRange(child.Transform.Position.Y, 0.48f, 0.51f);
        Assert.True(child.IsSleeping);
    }

    /// <summary>
    /// The box sleeps on the shelf's top, 2.1 + 0.5 = 2.6. Taking the shelf away touches nothing on
    /// the box itself, so each way of removing a collider must wake what rested on it, or the box
    /// would hang in the air.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("switched off")]
    [InlineData("deactivated")]
    public void A_sleeping_box_falls_when_what_it_rests_on_goes_away(string how)
    {
        s.Ground();
        var shelf = s.StaticBox("shelf", new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2));
        var box = s.Body("box", new Vector3(0, 2.6f, 0));
        s.Seconds(2f);
        Assert.True(box.IsSleeping);

        switch (how)
        {
            case "destroyed":
                GameObject.Destroy(shelf.GameObject);
                break;
            case "switched off":
                shelf.Enabled = false;
                break;
            default:
                shelf.GameObject.SetActive(false);
                break;
        }

        s.Seconds(1.5f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.51f);
    }

    /// <summary>
    /// The root has no Rigidbody, so the limb moves only because its parent's transform does: 10 *
    /// 0.1 = 1 m along Z. Transform and body must agree on the resulting pose.
    /// </summary>
    [Fact]
    public void A_kinematic_limb_follows_its_animated_parent()
    {
        var root = new GameObject("root");
        var limb = s.Body("limb", new Vector3(1, 2, 0));
        limb.IsKinematic = true;
        limb.Transform.SetParent(root.Transform, true);
        s.Steps(2);

        for (var i = 0; i < 10; i++)
        {
            root.Transform.Position += new Vector3(0, 0, 0.1f);
            s.Steps(1);
        }

        Assert.True(Vector3.Distance(new Vector3(1, 2, 1), limb.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 1), limb.Position) < 1e-4f);
    }

    [Fact]
    public void A_thrown_ragdoll_lands_in_one_piece_and_comes_to_rest()
    {
        s.Ground();
        var hips = s.Body("hips", new Vector3(0, 1.2f, 0), mass: 3f);
        hips.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f, 0.6f, 0.3f);
        var head = s.Body("head", new Vector3(0, 1.75f, 0), "sphere");
        head.GetComponent<SphereCollider>()!.Radius = 0.2f;
        var joints = new List<Joint> { Limb(head, hips, new Vector3(0, -0.2f, 0)) };
        // Each entry is x, y and a flag that is 1 for a leg and 0 for an arm. The flag selects the
        // capsule's long axis (1 for upright, 0 for along X) and the end that is joined.
        var limbs = new[] { (-0.4f, 1.3f, 0), (0.4f, 1.3f, 0), (-0.15f, 0.55f, 1), (0.15f, 0.55f, 1) };
        var bodies = new List<Rigidbody> { hips, head };
        foreach (var (x, y, leg) in limbs)
        {
            var go = new GameObject("limb");
            go.Transform.Position = new Vector3(x, y, 0);
            var cap = go.AddComponent<CapsuleCollider>();
            cap.Radius = 0.08f;
            cap.Height = 0.5f;
            cap.Direction = leg == 1 ? 1 : 0;
            var rb = go.AddComponent<Rigidbody>();
            bodies.Add(rb);
            // The anchor is half of the 0.5 height from the limb's centre, at the end nearer the
            // hips: the top of a leg, or the inner end of an arm. For the arm at x = -0.4 that is
            // -0.4 + 0.25 = -0.15.
            var anchor = leg == 1 ? new Vector3(0, 0.25f, 0) : new Vector3(x < 0 ? 0.25f : -0.25f, 0, 0);
            joints.Add(Limb(rb, hips, anchor));
        }

        // Fly away: every limb but the root is thrown up and back.
        foreach (var rb in bodies)
        {
            // The list includes the hips, so all bodies get the same change of velocity and the
            // joints start the flight unstrained.
            rb.AddForce(new Vector3(0, 6, -6), ForceMode.VelocityChange);
        }

        s.Seconds(8f);

        foreach (var j in joints)
        {
            Assert.True(Vector3.Distance(j.WorldAnchorA(), j.WorldAnchorB()) < 0.05f, $"{j.Name} came apart by {Vector3.Distance(j.WorldAnchorA(), j.WorldAnchorB())}");
        }

        foreach (var rb in bodies)
        {
            Assert.InRange(rb.Transform.Position.Y, 0f, 0.6f);
            Assert.True(rb.IsSleeping, $"{rb.Name} still moving: {rb.Velocity} {rb.AngularVelocity}");
        }

        Assert.True(hips.Transform.Position.Z < -1f, "it flew backwards");
    }

    /// <summary>
    /// Hangs a limb on another body. The joint component lives on the limb, so the anchor is given
    /// in the limb's own space.
    /// </summary>
    private static CharacterJoint Limb(Rigidbody limb, Rigidbody to, Vector3 anchor)
    {
        var j = limb.GameObject.AddComponent<CharacterJoint>();
        j.ConnectedBody = to;
        j.Anchor = anchor;
        j.AngleLimit = 60f;
        return j;
    }

    [Fact]
    public void A_character_joint_keeps_a_limb_within_its_angle_limit()
    {
        var anchor = s.Body("shoulder", new Vector3(0, 5, 0));
        anchor.IsKinematic = true;
        var arm = s.Body("arm", new Vector3(0, 4, 0));
        arm.GetComponent<BoxCollider>()!.Size = new Vector3(0.3f, 1.6f, 0.3f);
        var joint = arm.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = anchor;
        // One metre above the arm's centre at y = 4 is (0, 5, 0), the centre of the kinematic
        // shoulder, which stays put as a fixed pivot.
        joint.Anchor = new Vector3(0, 1f, 0);
        joint.AngleLimit = 30f;
        s.Steps(2);

        arm.AddForce(new Vector3(6, 0, 0), ForceMode.VelocityChange);
        var widest = 0f;
        for (var i = 0; i < 150; i++)
        {
            s.Steps(1);
            // Both bodies start unrotated and the shoulder never turns, so the arm's angle from
            // identity is the angle of the joint.
            widest = MathF.Max(widest, Mathx.Angle(Quaternion.Identity, arm.Transform.Rotation));
            Assert.True(Vector3.Distance(joint.WorldAnchorA(), joint.WorldAnchorB()) < 0.08f, "the limb came off its joint");
        }

        // The lower bound proves that the arm really swung out towards the limit; the upper one
        // allows 6 degrees of overshoot past 30.
        Assert.InRange(widest, 20f, 36f);
    }
}
