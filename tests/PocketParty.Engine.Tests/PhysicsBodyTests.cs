/*
 * Exercises rigid bodies through the public physics API: falling and resting, forces, constraints,
 * fast movers, callbacks, bouncing, layers, sleep, kinematic pushing and joints. A test builds
 * bodies through the shared scene helper, advances time by whole steps or seconds, then reads the
 * pose and velocity back. A step lasts 0.02 s, so 50 steps make one second, and the expected
 * numbers depend on that. xUnit constructs the class anew for every test case and disposes it
 * afterwards, so cases do not share a scene object.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

using Physics = PocketParty.Engine.Physics.Physics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because gravity and the
/// layer rules are static on Physics.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PhysicsBodyTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 0.25f)]
    public void A_body_falls_lands_and_then_stays_perfectly_still_for_ten_seconds(string shape, float restHeight)
    {
        s.Ground();
        var rb = s.Body("faller", new Vector3(1, 3, -2), shape);

        // After 0.2 s of free fall the speed is about 2 m/s, so the -1 limit shows motion without
        // depending on the exact integration.
        s.Steps(10);
        Assert.True(rb.Velocity.Y < -1f, "it should be falling under gravity");

        s.Seconds(3f);
        var settled = rb.Transform.Position;
        var settledRot = rb.Transform.Rotation;
        // The band is lopsided: a body may sink 2 cm into the ground but hover only 1 cm above it.
        Assert.InRange(settled.Y, restHeight - 0.02f, restHeight + 0.01f);

        // The settled pose is the baseline, so slow creep or jitter adds up over ten seconds and
        // shows, even where a single step would look still.
        s.Seconds(10f);
        var p = rb.Transform.Position;
        Assert.True(Vector3.Distance(p, settled) < 1e-3f, $"drifted from {settled} to {p}");
        Assert.True(Mathx.Angle(settledRot, rb.Transform.Rotation) < 0.1f, "it turned while resting");
        Assert.True(rb.Velocity.Length() < 1e-3f, $"velocity {rb.Velocity}");
        Assert.True(rb.IsSleeping);
    }

    [Fact]
    public void Gravity_follows_the_world_setting_and_each_body_can_opt_out()
    {
        var falling = s.Body("falling", new Vector3(0, 10, 0));
        var floating = s.Body("floating", new Vector3(5, 10, 0));
        floating.UseGravity = false;
        // Set after both bodies exist, so this also checks that gravity is read while stepping and
        // not captured when a body is created.
        Physics.Gravity = new Vector3(0, -20f, 0);

        s.Steps(50);

        // v = g t after one second; the float stays where it was.
        Assert.Equal(-20f, falling.Velocity.Y, 1);
        Assert.Equal(10f, floating.Transform.Position.Y, 4);
        Assert.Equal(Vector3.Zero, floating.Velocity);
    }

    [Fact]
    public void A_body_moved_through_its_transform_reports_and_keeps_the_new_pose()
    {
        s.Ground();
        var rb = s.Body("crate", new Vector3(0, 0.5f, 0));
        s.Seconds(1f);
        // The body must be asleep first, otherwise the wake-up check after the move would prove
        // nothing.
        Assert.True(rb.IsSleeping);

        rb.Transform.Position = new Vector3(4, 3, 1);
        // Read before any step runs: the body has to report the transform's new pose at once, not
        // the pose from the last simulation.
        Assert.Equal(new Vector3(4, 3, 1), rb.Position);
        s.Steps(1);
        Assert.False(rb.IsSleeping);
        Assert.Equal(4f, rb.Position.X, 4);
        // The drop from 3 m to the resting height of 0.5 m takes about 0.7 s, so two seconds leave
        // time to land.
        s.Seconds(2f);
        Assert.Equal(0.5f, rb.Transform.Position.Y, 1);
    }

    [Fact]
    public void Values_that_are_not_numbers_are_logged_and_ignored()
    {
        var rb = s.Body("crate", new Vector3(0, 5, 0));
        rb.UseGravity = false;
        rb.Velocity = new Vector3(1, 0, 0);

        // Each of the three bad writes must leave the earlier state alone and add one log entry,
        // which gives the count of 3 below. The good velocity of 1 m/s then carries the body 0.2 m
        // in 10 steps.
        rb.Velocity = new Vector3(float.NaN, 0, 0);
        rb.AddForce(new Vector3(0, float.PositiveInfinity, 0), ForceMode.Impulse);
        rb.AngularVelocity = new Vector3(0, float.NaN, 0);
        s.Steps(10);

        Assert.Equal(new Vector3(1, 0, 0), rb.Velocity);
        Assert.Equal(0.2f, rb.Transform.Position.X, 3);
        Assert.Equal(3, s.F.Logs.Entries.Count(e => e.Text.Contains("not a number")));
    }

    /// <summary>
    /// With a push of 10 on a mass of 2, Force gives 10 / 2 * 0.02 = 0.1 and Acceleration skips the
    /// mass: 10 * 0.02 = 0.2. Impulse skips the time: 10 / 2 = 5. VelocityChange skips both and
    /// gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_the_expected_amount_in_one_step(ForceMode mode, float expected)
    {
        var rb = s.Body("pushed", new Vector3(0, 5, 0), mass: 2f);
        rb.UseGravity = false;
        s.Steps(1);

        rb.AddForce(new Vector3(10f, 0, 0), mode);
        // A force is only queued by the call; velocity changes when the next step runs.
        Assert.Equal(0f, rb.Velocity.X);
        s.Steps(1);

        Assert.Equal(expected, rb.Velocity.X, 4);
        Assert.Equal(0f, rb.Velocity.Y, 5);
        // A second step without a new push must leave the speed as it was, which shows that the
        // queued force is used up after one step.
        s.Steps(1);
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    /// <summary>
    /// The last three values are multipliers per axis: 1 for free, 0 for frozen. A free axis moves
    /// 3 m/s * 0.5 s = 1.5 m in 25 steps.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0f, 1f, 1f)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1f, 0f, 1f)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 0f, 1f, 0f)]
    [InlineData(RigidbodyConstraints.FreezePosition, 0f, 0f, 0f)]
    public void Frozen_position_axes_do_not_move(RigidbodyConstraints frozen, float mx, float my, float mz)
    {
        var rb = s.Body("frozen", new Vector3(0, 5, 0));
        rb.UseGravity = false;
        rb.Constraints = frozen;
        rb.AddForce(new Vector3(3, 3, 3), ForceMode.VelocityChange);
        s.Steps(25);

        var moved = rb.Transform.Position - new Vector3(0, 5, 0);
        Assert.Equal(1.5f * mx, moved.X, 3);
        Assert.Equal(1.5f * my, moved.Y, 3);
        Assert.Equal(1.5f * mz, moved.Z, 3);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_hit_off_centre()
    {
        var free = s.Body("free", new Vector3(0, 5, 0));
        var upright = s.Body("upright", new Vector3(5, 5, 0));
        free.UseGravity = upright.UseGravity = false;
        // Y rotation stays free, yet the body must not turn: an X push applied 0.5 above the
        // centre gives a torque about Z only, and that axis is frozen.
        upright.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        free.AddForceAtPosition(new Vector3(5, 0, 0), free.Position + new Vector3(0, 0.5f, 0), ForceMode.Impulse);
        upright.AddForceAtPosition(new Vector3(5, 0, 0), upright.Position + new Vector3(0, 0.5f, 0), ForceMode.Impulse);

        s.Steps(20);

        Assert.True(free.AngularVelocity.Length() > 1f);
        Assert.Equal(Quaternion.Identity, upright.Transform.Rotation);
        // Freezing rotation must not eat the push: the full 5 m/s still arrives as linear speed.
        Assert.Equal(5f, upright.Velocity.X, 3);
    }

    /// <summary>
    /// At 600 m/s the sphere covers 12 m in one step, past a wall 0.1 m thick that starts 9.95 m
    /// away. Checking overlap only at the end of a step would miss it, so the path in between has
    /// to be swept.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(200f)]
    [InlineData(600f)]
    public void A_fast_small_sphere_stops_at_a_thin_wall_and_reports_where(float speed)
    {
        var wall = s.StaticBox("wall", new Vector3(10, 1, 0), new Vector3(0.1f, 4, 4));
        var go = new GameObject("bullet");
        go.Transform.Position = new Vector3(0, 1, 0);
        go.AddComponent<SphereCollider>().Radius = 0.05f;
        var probe = go.AddComponent<PhysicsEventProbe>();
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(speed, 0, 0);

        s.Steps(30);

        Assert.True(rb.Transform.Position.X < 10f, $"tunnelled to {rb.Transform.Position}");
        // Exactly one enter event is expected, so neither a missed hit nor a repeated report
        // passes. The normal points from the wall back at the bullet, along -X.
        var hit = Assert.Single(probe.Collisions);
        Assert.Same(wall, hit.Other);
        Assert.Equal(9.95f, hit.Point.X, 1);
        Assert.Equal(-1f, hit.Normal.X, 2);
    }

    [Fact]
    public void The_collision_callback_carries_the_first_contact_point_normal_and_approach_speed()
    {
        var ground = s.Ground();
        var rb = s.Body("ball", new Vector3(3, 2, -2), "sphere");
        var probe = rb.GameObject.AddComponent<PhysicsEventProbe>();
        var groundProbe = ground.GameObject.AddComponent<PhysicsEventProbe>();

        s.Seconds(2f);

        var hit = Assert.Single(probe.Collisions);
        Assert.Same(ground, hit.Other);
        Assert.Equal(3f, hit.Point.X, 2);
        Assert.Equal(-2f, hit.Point.Z, 2);
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");

        // Fallen 1.5 m: about 5.4 m/s; the ground is still, so relative velocity points up at the ball.
        Assert.InRange(hit.RelativeVelocity.Y, 4.5f, 6f);

        // Both sides get the same contact, but the normal is flipped so that it points at
        // whichever object receives the callback.
        var seen = Assert.Single(groundProbe.Collisions);
        Assert.True(Vector3.Dot(seen.Normal, Vector3.UnitY) < -0.99f, "the ground is told the normal pointing at itself");
        // The ball is still resting on the ground, so the contact has not ended and no exit may be
        // reported.
        Assert.Equal(0, probe.CollisionExits);
    }

    [Fact]
    public void Bouncy_material_bounces_and_the_default_surface_does_not()
    {
        s.Ground();
        var bouncy = s.Body("bouncy", new Vector3(0, 3, 0), "sphere");
        // Maximum makes the ball's 0.8 win whatever the ground's bounciness is.
        bouncy.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = 0.8f, BounceCombine = PhysicMaterialCombine.Maximum };
        var dull = s.Body("dull", new Vector3(4, 3, 0), "sphere");
        var bouncyTop = 0f;
        var dullTop = 0f;
        // The balls fall 2.5 m in about 0.71 s. Tracking must start after that impact, or the
        // starting height of 3 would count as the top of the bounce.
        s.Seconds(0.8f);
        for (var i = 0; i < 60; i++)
        {
            s.Steps(1);
            bouncyTop = MathF.Max(bouncyTop, bouncy.Transform.Position.Y);
            dullTop = MathF.Max(dullTop, dull.Transform.Position.Y);
        }

        // Keeping 0.8 of the speed returns 0.64 of the height: 0.64 * 2.5 + 0.5 gives about 2.1,
        // well above the limit of 1.5.
        Assert.True(bouncyTop > 1.5f, $"bounced to {bouncyTop}");
        Assert.True(dullTop < 0.55f, $"dull ball rose to {dullTop}");
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        s.Ground();
        var ghost = s.Body("ghost", new Vector3(0, 2, 0));
        ghost.GameObject.Layer = 8;
        Physics.IgnoreLayerCollision(8, 0);

        s.Seconds(1.5f);

        Assert.True(ghost.Transform.Position.Y < -1f);
        // The pair is set as (8, 0) and read as (0, 8), so the rule must not depend on the order
        // of the layers.
        Assert.True(Physics.GetIgnoreLayerCollision(0, 8));
    }

    [Fact]
    public void A_sleeping_body_wakes_when_another_body_hits_it()
    {
        s.Ground();
        var target = s.Body("target", new Vector3(0, 0.5f, 0));
        s.Seconds(1.5f);
        Assert.True(target.IsSleeping);

        var ball = s.Body("ball", new Vector3(-3, 0.5f, 0), "sphere");
        ball.UseGravity = false;
        ball.Velocity = new Vector3(8, 0, 0);
        // The gap between the surfaces is 2 m, so the ball arrives after about 0.25 s and the rest
        // of the second is for the push.
        s.Seconds(1f);

        Assert.True(target.Transform.Position.X > 0.2f, $"target at {target.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one_and_is_not_pushed()
    {
        s.Ground();
        var pusher = s.Body("pusher", new Vector3(-2, 0.5f, 0));
        pusher.IsKinematic = true;
        var box = s.Body("box", new Vector3(0, 0.5f, 0));
        s.Seconds(0.5f);
        for (var i = 0; i < 50; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0, 0));
            s.Steps(1);
        }

        // 50 moves of 0.04 m bring the pusher from -2 to exactly 0, so any push back from the box
        // would show here. Its front face ends at 0.5, which puts the box's centre near 1.
        Assert.Equal(0f, pusher.Transform.Position.X, 2);
        Assert.True(box.Transform.Position.X > 0.9f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Jointed_limbs_fall_and_land_as_one_figure()
    {
        s.Ground();
        var torso = s.Body("torso", new Vector3(0, 3, 0));
        var arm = s.Body("arm", new Vector3(1f, 3, 0));
        var hand = s.Body("hand", new Vector3(2f, 3, 0));
        arm.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 0.4f, 0.4f);
        hand.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 0.4f, 0.4f);
        var shoulder = arm.GameObject.AddComponent<CharacterJoint>();
        shoulder.ConnectedBody = torso;
        // Anchors are in the limb's own space. The arm's left end, 1 - 0.5 = 0.5, lies on the
        // torso's right face, and the hand's left end at 1.5 meets the arm's right end.
        shoulder.Anchor = new Vector3(-0.5f, 0, 0);
        var wrist = hand.GameObject.AddComponent<FixedJoint>();
        wrist.ConnectedBody = arm;
        wrist.Anchor = new Vector3(-0.5f, 0, 0);
        // Only the torso is pushed, so the arm and hand can follow only if the joints pull them.
        torso.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);

        s.Seconds(4f);

        // The two world anchors are the same joint point as seen from either body; the distance
        // between them is how far the joint has come apart.
        Assert.True(Vector3.Distance(shoulder.WorldAnchorA(), shoulder.WorldAnchorB()) < 0.05f);
        Assert.True(Vector3.Distance(wrist.WorldAnchorA(), wrist.WorldAnchorB()) < 0.05f);
        Assert.True(Mathx.Angle(arm.Transform.Rotation, hand.Transform.Rotation) < 5f, "the fixed joint let the hand turn");
        foreach (var rb in new[] { torso, arm, hand })
        {
            Assert.InRange(rb.Transform.Position.Y, 0.1f, 0.7f);
        }
    }
}
