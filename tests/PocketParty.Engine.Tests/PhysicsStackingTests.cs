/*
 * Drops boxes and a capsule onto static ground or slopes, lets simulated time pass, and checks
 * where they end up and whether they sleep. Each test builds its bodies through the
 * PhysicsTestScene held in s, advances it with Seconds or Steps, then reads transforms and
 * IsSleeping. Position ranges leave room for slight sinking at contacts, while drift checks
 * compare two moments after settling.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class PhysicsStackingTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(30f, 0f, 20f)]
    [InlineData(0f, 45f, 60f)]
    [InlineData(10f, 70f, 5f)]
    public void A_tumbling_box_settles_on_a_face_and_sleeps(float x, float y, float z)
    {
        s.Ground();
        var rb = s.Body("crate", new Vector3(0, 2.5f, 0));
        rb.Transform.Rotation = Mathx.Euler(x, y, z);

        s.Seconds(6f);

        Assert.True(rb.IsSleeping, $"still moving: v {rb.Velocity} w {rb.AngularVelocity}");
        // A box with 0.5 half height rests with its centre at 0.5; the range allows 0.02 of
        // sinking and 0.01 of hovering.
        Assert.InRange(rb.Transform.Position.Y, 0.48f, 0.51f);
        var up = rb.Transform.Up;
        // Whichever local axis ended up vertical has a Y part near 1, so the largest of the three
        // shows a face is down. A box balanced on an edge at 45 degrees would give only about
        // 0.707.
        var flat = MathF.Max(MathF.Abs(up.Y), MathF.Max(MathF.Abs(rb.Transform.Right.Y), MathF.Abs(rb.Transform.Forward.Y)));
        Assert.True(flat > 0.999f, $"resting on an edge: up {up}");
    }

    [Fact]
    public void A_stack_of_three_boxes_stands_and_falls_asleep()
    {
        s.Ground();
        // Each box starts 0.02 above the one below, and the sideways offsets make the stack
        // slightly uneven.
        var boxes = new[]
        {
            s.Body("bottom", new Vector3(0, 0.5f, 0)),
            s.Body("middle", new Vector3(0.1f, 1.52f, 0)),
            s.Body("top", new Vector3(-0.1f, 2.54f, 0.05f)),
        };

        s.Seconds(5f);
        var settled = boxes.Select(b => b.Transform.Position).ToArray();
        s.Seconds(5f);

        for (var i = 0; i < 3; i++)
        {
            Assert.True(boxes[i].IsSleeping, $"{boxes[i].Name} still moving");
            Assert.Equal(0.5f + i, boxes[i].Transform.Position.Y, 1);
            Assert.True(Vector3.Distance(settled[i], boxes[i].Transform.Position) < 1e-3f);
        }
    }

    [Fact]
    public void An_upright_capsule_character_stands_walks_and_stops()
    {
        s.Ground();
        var go = new GameObject("runner");
        go.Transform.Position = new Vector3(0, 1.2f, 0);
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = 0.3f;
        cap.Height = 1.8f;
        // Half the height, which puts the transform at the capsule's feet, so standing on the
        // ground means y near 0.
        cap.Center = new Vector3(0, 0.9f, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

        s.Seconds(1.5f);
        Assert.InRange(rb.Transform.Position.Y, -0.01f, 0.005f);

        // Walk by setting the velocity each step, as the joystick mover does.
        for (var i = 0; i < 50; i++)
        {
            rb.Velocity = new Vector3(3f, rb.Velocity.Y, 0);
            s.Steps(1);
        }

        // 50 steps of 0.02 s at 3 units per second give 3 units at most; the lower bound leaves
        // room for friction.
        Assert.InRange(rb.Transform.Position.X, 2.4f, 3.1f);
        Assert.InRange(rb.Transform.Position.Y, -0.01f, 0.005f);
        Assert.True(Vector3.Dot(rb.Transform.Up, Vector3.UnitY) > 0.9999f);

        rb.Velocity = Vector3.Zero;
        s.Seconds(1f);
        var x = rb.Transform.Position.X;
        s.Seconds(2f);
        Assert.Equal(x, rb.Transform.Position.X, 3);
        Assert.True(rb.IsSleeping);
    }

    [Fact]
    public void A_box_on_a_gentle_slope_stays_put_and_on_a_steep_one_slides()
    {
        var gentle = s.StaticBox("gentle", new Vector3(0, 0, 0), new Vector3(6, 1, 6));
        gentle.Transform.Rotation = Mathx.Euler(0, 0, 15f);
        var steep = s.StaticBox("steep", new Vector3(20, 0, 0), new Vector3(6, 1, 6));
        steep.Transform.Rotation = Mathx.Euler(0, 0, 45f);
        // The slope's normal. One unit along it is half the slab plus half the box, so each box
        // starts just touching its slope.
        var up15 = Vector3.Transform(Vector3.UnitY, gentle.Transform.Rotation);
        var up45 = Vector3.Transform(Vector3.UnitY, steep.Transform.Rotation);
        var holds = s.Body("holds", new Vector3(0, 0, 0) + (up15 * 1.0f));
        holds.Transform.Rotation = gentle.Transform.Rotation;
        var slides = s.Body("slides", new Vector3(20, 0, 0) + (up45 * 1.0f));
        slides.Transform.Rotation = steep.Transform.Rotation;

        s.Seconds(1f);
        var start = holds.Transform.Position;
        s.Seconds(4f);

        Assert.True(Vector3.Distance(start, holds.Transform.Position) < 0.01f, $"crept from {start} to {holds.Transform.Position}");
        Assert.True(slides.Transform.Position.Y < -1f, $"steep box at {slides.Transform.Position}");
    }
}
