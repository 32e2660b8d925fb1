/*
 * Checks the built-in primitive meshes, the rules Mesh enforces on its data, and the shapes
 * MeshBuilder merges. The primitive tests fetch a mesh by type and verify its arrays, winding,
 * size and shadow copy. Winding is tested by comparing each triangle's face normal with its vertex
 * normals, skipping triangles with almost no area. The remaining tests edit or build meshes and
 * look at the exceptions, version numbers and merged vertices that result.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Takes its values from the enum, so a new primitive type joins these theories by itself; the
    /// size and shadow tests list their types by hand.
    /// </summary>
    public static TheoryData<PrimitiveType> Primitives => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_unit_normals_indices_in_range_and_whole_triangles(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        Assert.True(mesh.VertexCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_faces_the_way_its_normals_point(PrimitiveType type)
    {
        // The renderer culls back faces: a triangle wound the wrong way would vanish.
        var mesh = PrimitiveMeshes.Get(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // A squared length under 1e-12 means a normal shorter than 1e-6. Its direction carries
            // no meaning, and a zero normal would fail the strict comparison below.
            if (face.LengthSquared() < 1e-12f)
            {
                continue; // a pole's sliver: no area, nothing to see
            }

            // Summing the three vertex normals gives the triangle's average direction on curved
            // shapes. Only the sign of the dot product matters, so neither vector needs unit
            // length.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} is wound backwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitives_have_their_documented_sizes_centred_on_the_origin(PrimitiveType type, float x, float y, float z)
    {
        var b = PrimitiveMeshes.Get(type).Bounds;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), b.Size) < 1e-3f, $"{type} size {b.Size}");
        Assert.True(b.Center.Length() < 1e-3f, $"{type} centre {b.Center}");
    }

    [Fact]
    public void Shared_primitives_refuse_changes()
    {
        Assert.Throws<InvalidOperationException>(() => PrimitiveMeshes.Cube.Vertices = []);
        Assert.Throws<InvalidOperationException>(() => PrimitiveMeshes.Sphere.RecalculateNormals());
    }

    [Fact]
    public void Bad_index_lists_are_refused()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Two indices do not make a whole triangle; in the next case index 3 is out of range, as
        // three vertices allow only 0 to 2.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        // After two refused lists the mesh still accepts a valid one.
        mesh.Triangles = [0, 2, 1];
        Assert.Equal(3, mesh.Triangles.Length);
    }

    [Fact]
    public void Edits_move_the_version_so_the_window_uploads_again()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        var before = mesh.Version;
        // Assigning the array is what moves the version; the colours in it play no part.
        mesh.Colors = new Color[mesh.VertexCount];
        Assert.True(mesh.Version > before);
    }

    [Fact]
    public void Merged_shapes_keep_their_place_colour_and_winding()
    {
        var b = new MeshBuilder { Color = Color.Red };
        b.Box(Vector3.Zero, Vector3.One);
        b.Color = Color.Blue;
        // The left matrix applies first: the sphere is mirrored in x, then moved by 5. With a
        // radius of 0.5 it ends at x = 5.5, the maximum checked below.
        b.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        b.Append(PrimitiveMeshes.Sphere);
        var mesh = b.ToMesh("merged");

        // Appending joins no vertices, so the counts simply add up.
        Assert.Equal(PrimitiveMeshes.Cube.VertexCount + PrimitiveMeshes.Sphere.VertexCount, mesh.VertexCount);
        // The builder's colour applies to shapes added after it is set: the box's vertices come
        // first in red, the sphere's last in blue.
        Assert.Equal(Color.Red, mesh.Colors[0]);
        Assert.Equal(Color.Blue, mesh.Colors[^1]);
        Assert.Equal(5.5f, mesh.Bounds.Max.X, 3);

        // The mirrored sphere still faces outwards.
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            if (face.LengthSquared() > 1e-12f)
            {
                // Mirroring reverses the winding, so Append has to turn the triangles round again;
                // otherwise the sphere's dot products would be negative. The loop covers the box's
                // triangles too.
                Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} is wound backwards");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void Round_primitives_cast_their_shadow_with_a_coarser_copy_of_the_same_size(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var shadow = mesh.ShadowMesh;
        Assert.NotNull(shadow);
        // Both lengths count indices, three per triangle, so this asks for at most half the
        // triangles.
        Assert.True(shadow.Triangles.Length <= mesh.Triangles.Length / 2, $"{type} shadow has {shadow.Triangles.Length / 3} triangles");
        // A coarser round shape can cut slightly inside the full one, hence the tolerance of 0.05
        // on the size.
        Assert.True(Vector3.Distance(mesh.Bounds.Size, shadow.Bounds.Size) < 0.05f);
        Assert.True(shadow.IsReadOnly);
    }
}
