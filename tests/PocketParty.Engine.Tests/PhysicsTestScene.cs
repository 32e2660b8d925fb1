/*
 * Builds the engine fixture and the ground, static boxes and bodies that physics tests share. The
 * constructor sets the frame time to Step, so Steps and Seconds both count physics steps by
 * running frames on F. Objects made here have no owner to track them, and Dispose only passes on
 * to the fixture.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

/// <summary>Builders for physics tests: a fixture whose every frame is exactly one physics step, and simple objects.</summary>
public sealed class PhysicsTestScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsTestScene()
    {
        F = new EngineFixture();
        F.Host.FrameSeconds = Step;
    }

    public EngineFixture F { get; }

    public PhysicsWorld World => PhysicsWorld.Of(F.Context);

    public void Steps(int n) => F.Frames(n);

    /// <summary>
    /// Rounds because a float quotient such as 0.9 / 0.02 can land just below 45, where a plain
    /// cast would lose a step.
    /// </summary>
    public void Seconds(float s) => F.Frames((int)MathF.Round(s / Step));

    /// <summary>A static floor whose top face is at y = <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float size = 40f)
    {
        var go = new GameObject("ground");
        // The box is 1 thick and centred on its object, so its centre lies half a unit below the
        // top face.
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    public BoxCollider StaticBox(string name, Vector3 center, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Any shape name other than "sphere" or "capsule", a misspelt one included, gives a box of the
    /// collider's default size.
    /// </summary>
    public Rigidbody Body(string name, Vector3 position, string shape = "box", float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        switch (shape)
        {
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case "capsule":
            {
                var c = go.AddComponent<CapsuleCollider>();
                c.Radius = 0.25f;
                c.Height = 1.5f;
                c.Direction = 0;
                break;
            }

            default:
                go.AddComponent<BoxCollider>();
                break;
        }

        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public void Dispose() => F.Dispose();
}
