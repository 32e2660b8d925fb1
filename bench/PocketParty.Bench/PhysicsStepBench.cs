/*
 * Measures a single physics step over a scene that stays in motion. Setup builds a headless host,
 * lays out the static colliders, scatters the bodies, keeps them in a list and runs the host so
 * they can drop before timing starts. Each Step then overwrites the velocity of every third body
 * and runs the physics world directly, without a host frame. Index order matters, because it
 * decides both a body's shape and whether it is driven.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Bench;

/// <summary>
/// One physics step of a busy round: 60 bodies (boxes, balls and capsules, some resting, some tumbling, a few fast
/// bullets) over 100 static colliders (floor tiles, walls, a few triggers).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private readonly List<Rigidbody> bodies = [];
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "pocketparty-bench"),
            LogToConsole = false,
            LogToFile = false,
            Preferences = new MemoryPreferences(),
            Clock = new ManualClock(),
        }, 0.02f);
        world = PhysicsWorld.Of(host.Context);

        // 64 floor tiles, 32 walls and 4 triggers.
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 8; z++)
            {
                // Centres run from -14 to 14 and tiles are 4 wide, so the floor spans -16 to 16
                // with its top at height 0.
                Static($"tile {x},{z}", new Vector3((x * 4) - 14, -0.5f, (z * 4) - 14), new Vector3(4, 1, 4), false);
            }
        }

        for (var i = 0; i < 32; i++)
        {
            var a = i * MathF.Tau / 32f;
            // The yaw turns each wall's wide side along the ring: at a = 0 the wall sits at x = 15
            // and is turned 90 degrees. Neighbours are about 2.95 apart and 3 wide, so the ring
            // has no gaps.
            Static($"wall {i}", new Vector3(MathF.Cos(a) * 15f, 1f, MathF.Sin(a) * 15f), new Vector3(3f, 2f, 0.3f), false).Transform.Rotation = Mathx.Euler(0, -a * 180f / MathF.PI + 90f, 0);
        }

        for (var i = 0; i < 4; i++)
        {
            Static($"zone {i}", new Vector3((i * 6) - 9, 1f, 0), new Vector3(2, 2, 2), true);
        }

        // A fixed seed gives the same starting layout on each run, which keeps results comparable.
        var rng = new Random(3);
        for (var i = 0; i < 60; i++)
        {
            var go = new GameObject($"body {i}");
            go.Transform.Position = new Vector3((float)(rng.NextDouble() * 20) - 10, 0.5f + (float)(rng.NextDouble() * 4), (float)(rng.NextDouble() * 20) - 10);
            switch (i % 3)
            {
                case 0:
                    go.AddComponent<BoxCollider>();
                    break;
                case 1:
                    go.AddComponent<SphereCollider>().Radius = 0.4f;
                    break;
                default:
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = 0.3f;
                    c.Height = 1.6f;
                    break;
            }

            var rb = go.AddComponent<Rigidbody>();
            if (i % 3 == 2)
            {
                rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            }

            bodies.Add(rb);
        }

        host.RunFrames(100);
    }

    private static Collider Static(string name, Vector3 center, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A step where a third of the bodies are being driven (walkers and bullets) and the rest settle or sleep.</summary>
    [Benchmark]
    public void Step()
    {
        tick++;
        for (var i = 0; i < bodies.Count; i += 3)
        {
            var rb = bodies[i];
            var a = (tick * 0.05f) + i;
            // Indices divisible by 9 (0, 9, ... 54) are the seven bullets, covering 1.2 units per
            // 0.02 s step with no vertical speed. The other thirteen walk at 3 and keep their own
            // Y velocity, so they can still fall.
            rb.Velocity = i % 9 == 0
                ? new Vector3(MathF.Cos(a) * 60f, 0, MathF.Sin(a) * 60f)
                : new Vector3(MathF.Cos(a) * 3f, rb.Velocity.Y, MathF.Sin(a) * 3f);
            // Driven bodies that near the wall ring or drop below the floor restart above the
            // centre, so the load does not drift away over a long run.
            if (rb.Transform.Position.Y < -5f || MathF.Abs(rb.Transform.Position.X) > 14f || MathF.Abs(rb.Transform.Position.Z) > 14f)
            {
                rb.Position = new Vector3(0, 2, 0);
            }
        }

        world.Run(0.02f);
    }
}
