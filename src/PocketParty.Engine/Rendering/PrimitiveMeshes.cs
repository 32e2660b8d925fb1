using System.Numerics;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// The shared, read-only primitive meshes, built once per process and uploaded once per window: a 1 m cube, a
/// sphere of 1 m across, a capsule and a cylinder 2 m tall and 1 m across, a cone 1 m tall and across, a 10 m
/// ground plane facing up and a 1 m quad facing -Z. Scale the object to size them.
/// </summary>
public static class PrimitiveMeshes
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Cube").MakeReadOnly());
    // Round shapes carry a coarse copy for their ground shadow: the software GL pays for every triangle.
    private static readonly Lazy<Mesh> SphereMesh = new(() => WithShadow(
        new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 20, 14).ToMesh("Sphere"),
        new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 12, 6).ToMesh("Sphere Shadow")));

    private static readonly Lazy<Mesh> CapsuleMesh = new(() => WithShadow(
        new MeshBuilder().Capsule(Vector3.Zero, 0.5f, 2f, 20, 5).ToMesh("Capsule"),
        new MeshBuilder().Capsule(Vector3.Zero, 0.5f, 2f, 12, 2).ToMesh("Capsule Shadow")));

    private static readonly Lazy<Mesh> CylinderMesh = new(() => WithShadow(
        new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, 24).ToMesh("Cylinder"),
        new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, 12).ToMesh("Cylinder Shadow")));

    private static readonly Lazy<Mesh> ConeMesh = new(() => WithShadow(
        new MeshBuilder().Cone(Vector3.Zero, 0.5f, 1f, 24).ToMesh("Cone"),
        new MeshBuilder().Cone(Vector3.Zero, 0.5f, 1f, 12).ToMesh("Cone Shadow")));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => new MeshBuilder().Plane(Vector3.Zero, new Vector2(10f, 10f), 1).ToMesh("Plane").MakeReadOnly());
    private static readonly Lazy<Mesh> QuadMesh = new(() => new MeshBuilder().Quad(Vector3.Zero, Vector2.One).ToMesh("Quad").MakeReadOnly());

    public static Mesh Cube => CubeMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    public static Mesh Capsule => CapsuleMesh.Value;

    public static Mesh Cylinder => CylinderMesh.Value;

    public static Mesh Cone => ConeMesh.Value;

    public static Mesh Plane => PlaneMesh.Value;

    public static Mesh Quad => QuadMesh.Value;

    private static Mesh WithShadow(Mesh mesh, Mesh shadow)
    {
        mesh.ShadowMesh = shadow.MakeReadOnly();
        return mesh.MakeReadOnly();
    }

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cube => Cube,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        PrimitiveType.Cone => Cone,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };
}
