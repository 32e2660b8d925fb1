/*
 * Proves that stepping a busy scene and querying it put nothing on the managed heap after a
 * warm-up. One mixed workload runs 200 times so that buffers can grow and code can be compiled,
 * then 200 more times between two readings of the thread's allocation counter.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

using Physics = PocketParty.Engine.Physics.Physics;

[Collection(EngineCollection.Name)]
public sealed class PhysicsAllocationTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Steps_and_queries_allocate_nothing_once_warm()
    {
        s.Ground();
        s.StaticBox("zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            bodies.Add(s.Body($"b{i}", new Vector3((i % 4) - 1.5f, 1 + (i / 4), 0), i % 3 == 0 ? "box" : (i % 3 == 1 ? "sphere" : "capsule")));
        }

        var joint = bodies[1].GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = bodies[0];
        var bullet = s.Body("bullet", new Vector3(-8, 0.3f, 0), "sphere");
        bullet.UseGravity = false;
        // At most 15 colliders exist here (12 bodies, bullet, ground, zone), so a capacity of 32
        // means the list never has to grow while measuring.
        var results = new List<Collider>(32);
        var world = s.World;

        void Work(int i)
        {
            // The impulse goes to a different body on successive calls and the bullet reverses
            // every time, so contacts keep changing instead of the scene falling asleep.
            bodies[i % bodies.Count].AddForce(new Vector3(0, 30, 0), ForceMode.Impulse);
            bullet.Velocity = new Vector3(i % 2 == 0 ? 150 : -150, 0, 0);
            world.Run(PhysicsTestScene.Step);
            Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, 20f);
            Physics.SphereCast(new Vector3(0, 10, 0), 0.3f, -Vector3.UnitY, out _, 20f);
            Physics.BoxCast(new Vector3(0, 10, 0), new Vector3(0.3f), -Vector3.UnitY, out _, Mathx.Euler(0, 30, 0), 20f);
            Physics.OverlapSphere(Vector3.Zero, 3f, results);
            Physics.OverlapBox(Vector3.Zero, new Vector3(2f), results, Quaternion.Identity);
            Physics.CheckSphere(new Vector3(0, 0.2f, 0), 0.5f);
        }

        for (var i = 0; i < 200; i++)
        {
            Work(i);
        }

        // The counter is cumulative and covers this thread only, hence the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Work(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
