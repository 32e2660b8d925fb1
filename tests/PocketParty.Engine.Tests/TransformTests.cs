/*
 * Checks the world and local poses of Transform, its parenting and path lookup, and the Euler
 * conversions in Mathx. xUnit creates a new instance of the class for each test, so the fixture
 * exists before the test body makes its GameObjects and is disposed afterwards. Positions and
 * directions go through Near, because rotation maths leaves small float errors.
 */
namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_and_local()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Mathx.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        // Passing false leaves the child's local rotation and scale untouched, so it takes on the
        // parent's turn and size. Its offset (0, 0, 1) is doubled, turned to (2, 0, 0) and added
        // to (10, 0, 0), which gives (12, 0, 0).
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Turning 90 degrees about Y takes forward (+Z) to +X.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), child.LocalPosition);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_unless_told_otherwise()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5, 1, 0);
        a.Rotation = Mathx.Euler(0, 45, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);
        b.Rotation = Mathx.Euler(10, 20, 30);

        b.SetParent(a);
        Near(new Vector3(1, 2, 3), b.Position);
        Assert.True(Mathx.Angle(Mathx.Euler(10, 20, 30), b.Rotation) < 0.01f);

        // With false the local values are kept, so what was an offset from a now becomes the world
        // position.
        b.SetParent(null, worldPositionStays: false);
        Assert.Null(b.Parent);
        Near(b.LocalPosition, b.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Mathx.Euler(x, y, z);
        var back = Mathx.ToEuler(q);
        // Compares rotations instead of angles, since different triples can describe one rotation:
        // 270 degrees about Y equals -90.
        Assert.True(Mathx.Angle(q, Mathx.Euler(back)) < 0.05f, $"{back}");
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction()
    {
        var t = new GameObject("t").Transform;
        // The object stands at the origin, so the target point is also the direction to look in.
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
        t.LookAt(new Vector3(3, 0, 0));
        Near(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void Hierarchy_queries_find_children_by_path()
    {
        var root = new GameObject("root").Transform;
        var arm = new GameObject("arm").Transform;
        var hand = new GameObject("hand").Transform;
        arm.SetParent(root);
        hand.SetParent(arm);
        Assert.Same(hand, root.Find("arm/hand"));
        Assert.Null(root.Find("arm/foot"));
        Assert.Same(root, hand.Root);
        Assert.True(hand.IsChildOf(root));
        // Putting root under its own descendant would close a loop, and a walk up the parents
        // would not end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(hand));
    }
}
